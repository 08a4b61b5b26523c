/*
 * Samples the clips of the layers that have weight and writes one blended pose to the nodes and
 * properties they drive. Apply clears the running sums kept in the shared joints and properties
 * lists, adds each layer's samples times its weight, then writes the totals out, topped up from
 * the rest values. Bind turns a clip's track paths into indices into those lists, adding entries
 * for new targets, and caches the result per clip. Cached slots are plain indices, so entries must
 * keep their places while a binding refers to them.
 */
using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// The pose laid on the figure: each layer's clips sampled and blended onto the joints and properties they bind.
/// </summary>
public sealed partial class Animator
{
    /// <summary>Writes the blend of the playing layers into the joints they move.</summary>
    void Apply()
    {
        if (Node == null)
            return;
        foreach (var j in joints)
        {
            j.Position = Vector3.Zero;
            // All zeros rather than identity, since this is a weighted sum; the first rotation
            // added then meets a dot product of 0 and keeps its sign.
            j.Rotation = Vector4.Zero;
            j.Scale = Vector3.Zero;
            j.PositionWeight = j.RotationWeight = j.ScaleWeight = 0f;
        }
        foreach (var p in properties)
        {
            p.Value = Vector3.Zero;
            p.Weight = 0f;
        }
        for (int i = 0; i < layerCount; i++)
        {
            ref var layer = ref layers[i];
            if (layer.Weight <= 0f)
                continue;
            // May append joints and properties after the clearing loops have run; new entries
            // start with zero sums, and their rest values are read before this pass writes
            // anything.
            var (slots, propertySlots) = Bind(layer.Clip);
            var clip = layer.Clip;
            float t = clip.LocalTime(layer.Time);
            for (int k = 0; k < propertySlots.Length; k++)
            {
                if (propertySlots[k] < 0)
                    continue;
                var p = properties[propertySlots[k]];
                p.Value += clip.Sample(clip.Properties[k].Keys, t) * layer.Weight;
                p.Weight += layer.Weight;
            }
            for (int k = 0; k < slots.Length; k++)
            {
                if (slots[k] < 0)
                    continue;
                var track = clip.Tracks[k];
                var j = joints[slots[k]];
                float w = layer.Weight;
                // Weight is counted per channel, so a track with no position keys leaves the
                // position to other layers or to rest.
                if (track.Positions.Length > 0)
                {
                    j.Position += clip.Sample(track.Positions, t) * w;
                    j.PositionWeight += w;
                }
                if (track.Scales.Length > 0)
                {
                    j.Scale += clip.Sample(track.Scales, t) * w;
                    j.ScaleWeight += w;
                }
                if (track.Rotations.Length > 0)
                {
                    var q = MathX.Euler(clip.Sample(track.Rotations, t));
                    AddRotation(j, q, w);
                    j.RotationWeight += w;
                }
            }
        }
        // With weight 0.25, a sample of 2 and a rest of 1, a component becomes 0.5 + 0.75 = 1.25.
        // A channel with no weight isn't written and keeps its present value.
        foreach (var j in joints)
        {
            // What the weights leave over belongs to layers that don't move this joint: they hold it at rest.
            if (j.PositionWeight > 0f)
                j.Node.LocalPosition = j.Position + j.RestPosition * MathF.Max(0f, 1f - j.PositionWeight);
            if (j.ScaleWeight > 0f)
                j.Node.LocalScale = j.Scale + j.RestScale * MathF.Max(0f, 1f - j.ScaleWeight);
            if (j.RotationWeight > 0f)
            {
                if (j.RotationWeight < 1f)
                    AddRotation(j, j.RestRotation, 1f - j.RotationWeight);
                var r = j.Rotation;
                // The weighted sum isn't of unit length, so it is normalized before use as a
                // rotation.
                j.Node.LocalRotation = Quaternion.Normalize(new Quaternion(r.X, r.Y, r.Z, r.W));
            }
        }
        foreach (var p in properties)
            if (p.Weight > 0f)
                p.Binding.Set(p.Value + p.Rest * MathF.Max(0f, 1f - p.Weight));
    }

    static void AddRotation(Joint j, Quaternion q, float w)
    {
        var v = new Vector4(q.X, q.Y, q.Z, q.W);
        // Keep to one hemisphere so that the blend takes the short way round.
        if (Vector4.Dot(v, j.Rotation) < 0f)
            v = -v;
        // Since q and -q are the same rotation, adding (0,0,0,-1) at 0.5 to a sum of (0,0,0,0.5)
        // gives (0,0,0,1) instead of cancelling to zero.
        j.Rotation += v * w;
    }

    /// <summary>The slot of each of a clip's joint and property tracks, found once; -1 for one whose target is missing.</summary>
    (int[] Joints, int[] Properties) Bind(AnimationClip clip)
    {
        // Misses are cached as well, so a missing target is neither searched for nor reported
        // again while the entry stays.
        if (bindings.TryGetValue(clip, out var found))
            return found;
        var slots = new int[clip.Tracks.Count];
        for (int k = 0; k < slots.Length; k++)
        {
            string path = clip.Tracks[k].Path;
            var node = path.Length == 0 ? Node : Node.Find(path);
            if (node == null)
            {
                slots[k] = -1;
                ReportUnknown($"clip \"{clip.Name}\" moves a missing joint \"{path}\"");
                continue;
            }
            // Clips that move the same node share one joint, which is what lets their samples
            // blend.
            int index = joints.FindIndex(j => j.Node == node);
            if (index < 0)
            {
                joints.Add(new Joint(node));
                index = joints.Count - 1;
            }
            slots[k] = index;
        }
        var propertySlots = new int[clip.Properties.Count];
        for (int k = 0; k < propertySlots.Length; k++)
            propertySlots[k] = BindProperty(clip, clip.Properties[k]);
        bindings[clip] = (slots, propertySlots);
        return (slots, propertySlots);
    }

    /// <summary>
    /// Finds or adds the entry for a node and property name, returning its index, or -1 after a
    /// report when the node is missing or the track can't bind to it.
    /// </summary>
    int BindProperty(AnimationClip clip, PropertyTrack track)
    {
        var node = track.Path.Length == 0 ? Node : Node.Find(track.Path);
        if (node != null)
        {
            int index = properties.FindIndex(p => p.Node == node && p.Name == track.Name);
            if (index >= 0)
                return index;
            if (track.Bind(node) is { } binding)
            {
                properties.Add(new Property(node, track.Name, binding));
                return properties.Count - 1;
            }
        }
        ReportUnknown($"clip \"{clip.Name}\" drives \"{track.Name}\" of \"{track.Path}\", which it can't reach");
        return -1;
    }
}

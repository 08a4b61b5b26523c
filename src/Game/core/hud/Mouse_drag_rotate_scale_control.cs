using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>
/// Handles a model on screen with the mouse: drag it at its depth from the camera, turn it by sideways or upright
/// swipes, scale it with the wheel between limits; it shrinks a little while held, and puts itself back as it was.
/// </summary>
[LintException("The screens that show a model (wardrobe, shops, the trophy stand) put it on their models as they are built.")]
public sealed class Mouse_drag_rotate_scale_control : Component
{
    public Vector3 init_position;
    public Quaternion init_rotation;
    public Vector3 init_scale;
    public bool is_dragable = true;
    public bool is_dragging;
    public float distance_z;
    public Vector3 drag_offset;
    public bool is_rotation = true;

    /// <summary>Degrees a pixel of swipe.</summary>
    public float rotation_speed = 0.4f;
    public bool is_scale = true;
    public float max_scale = 2,
        min_scale = 0.5f;
    public bool is_mouse_down;
    public float mouse_position_x,
        mouse_position_y;

    /// <summary>A swipe shorter than this, pixels within a frame, turns nothing.</summary>
    const float SwipeThreshold = 5;

    const float HeldShrink = 0.9f;

    protected override void OnCreate()
    {
        init_position = Node.Position;
        init_rotation = Node.Rotation;
        init_scale = Node.LocalScale;
    }

    protected override void OnFrame()
    {
        var pointer = Input.PointerPosition;
        if (Input.WasPressed(Key.MouseLeft))
        {
            is_mouse_down = true;
            (mouse_position_x, mouse_position_y) = (pointer.X, pointer.Y);
            if (is_dragable && !is_dragging)
                TryGrab(pointer);
        }
        else if (Input.WasReleased(Key.MouseLeft))
        {
            is_mouse_down = false;
            if (is_dragging)
            {
                is_dragging = false;
                Node.LocalScale = Node.LocalScale / 9f * 10f;
            }
        }
        if (is_mouse_down)
        {
            if (is_dragging && is_dragable)
                Node.Position = PointerAtDepth(pointer) + drag_offset;
            else if (is_rotation)
                Turn(pointer);
        }
        if (is_scale && Input.Wheel < 0 && Node.LocalScale.X > min_scale)
            Node.LocalScale *= 0.98f;
        else if (is_scale && Input.Wheel > 0 && Node.LocalScale.X < max_scale)
            Node.LocalScale *= 1.02f;
    }

    /// <summary>A press on this object (or one of its name) picks it up at its depth.</summary>
    void TryGrab(Vector2 pointer)
    {
        if (Camera.Main is not { } cam)
            return;
        var (origin, dir) = cam.ScreenRay(pointer, new(Screen.Width, Screen.Height));
        if (!Physics.Raycast(origin, dir, out var hit) || hit.Node.Name != Node.Name)
            return;
        is_dragging = true;
        Node.LocalScale *= HeldShrink;
        distance_z = hit.Node.Position.Z - cam.Node.Position.Z;
        drag_offset = hit.Node.Position - PointerAtDepth(pointer);
    }

    void Turn(Vector2 pointer)
    {
        float dx = pointer.X - mouse_position_x,
            dy = pointer.Y - mouse_position_y;
        if (MathF.Abs(dx) > MathF.Abs(dy) && MathF.Abs(dx) > SwipeThreshold)
            Node.Rotation = Node.Rotation * Quaternion.CreateFromAxisAngle(-Vector3.UnitY, rotation_speed * dx * MathX.Deg2Rad);
        else if (MathF.Abs(dy) > SwipeThreshold)
            Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, rotation_speed * dy * MathX.Deg2Rad) * Node.Rotation;
        (mouse_position_x, mouse_position_y) = (pointer.X, pointer.Y);
    }

    /// <summary>The world point under the pointer at the held depth in front of the camera.</summary>
    Vector3 PointerAtDepth(Vector2 pointer)
    {
        if (Camera.Main is not { } cam)
            return Node.Position;
        var (origin, dir) = cam.ScreenRay(pointer, new(Screen.Width, Screen.Height));
        float along = Vector3.Dot(dir, Vector3.UnitZ);
        float t = MathF.Abs(along) < 1e-4f ? distance_z : distance_z / along;
        return origin + dir * t;
    }

    /// <summary>Back to where, how turned and how large it was made.</summary>
    public void reset_transform()
    {
        Node.Position = init_position;
        Node.Rotation = init_rotation;
        Node.LocalScale = init_scale;
    }
}

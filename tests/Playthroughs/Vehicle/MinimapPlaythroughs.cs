using System.Numerics;
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The small map at the wheel: the car's mark on its place, and the big map a click away.</summary>
static class MinimapPlaythroughs
{
    /// <summary>
    /// Driven along the highway, the mark's place in the small map's frame follows the car, and the picture under the
    /// mark is the car's place; photo mode takes the small map off the screen, and a click on it opens the map.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheSmallMapFollowsTheCarAndAClickOpensTheMap(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var layout = Scenes.FindOfType<Minimap.Layout>() ?? throw new PlaythroughFailure("The small map is missing.");
        var frame = layout.Node.Parent!;
        player.Expect(frame.ActiveInHierarchy, "the small map shows at the wheel");
        var start = UnderTheMark(player, layout);
        player.Shot("standing");
        player.Hold(Key.W, 6f).Frames(16);
        var under = UnderTheMark(player, layout);
        player.Expect(Vector2.Distance(start, under) > 30, $"the mark moved with the car ({start} to {under})");
        player.Shot("driven");

        player.Press(Key.P).WaitSeconds(0.3f);
        player.Expect(GAME_MANAGER.Instance!.GLOBAL_MAP_ == frame && !frame.ActiveSelf, "photo mode hides the small map");
        GAME_MANAGER.Instance.CLOSE_PHOTO_MODE();
        player.Frames(2).Expect(frame.ActiveInHierarchy, "and gives it back when it closes");

        player.ClickOn(frame.GetComponent<Button>()!).WaitSeconds(0.5f);
        player.Expect(GLOBAL_MAP.Instance!.GLOBAL_MAP_CONTENT.ActiveSelf, "a click on the small map opens the map");
        player.Shot("map-opened").Press(Key.M).WaitSeconds(0.5f);
        player.Expect(
            !GLOBAL_MAP.Instance.GLOBAL_MAP_CONTENT.ActiveSelf && frame.ActiveInHierarchy,
            "M closes it and the small map is back"
        );
    }

    /// <summary>The world point under the mark's middle on the picture, checked against the car's place.</summary>
    static Vector2 UnderTheMark(Player player, Minimap.Layout layout)
    {
        player.Frames(9);
        var mark = layout.Mark.MAP_POS.Rect;
        var picture = layout.Picture.Rect;
        var uv = (new Vector2(mark.X + mark.Width / 2, mark.Y + mark.Height / 2) - new Vector2(picture.X, picture.Y)) / picture.Width;
        var shown = MapPicture.World(uv);
        var car = new Vector2(Car.Node.Position.X, Car.Node.Position.Z);
        var local = layout.Mark.Node.LocalPosition;
        player.Expect(Vector2.Distance(PLAYER_POSITION.WorldOf(local), car) < 8, $"the mark's place ({local}) is the car's ({car})");
        player.Expect(Vector2.Distance(shown, car) < 8, $"the picture under the mark is the car's place ({shown} against {car})");
        return shown;
    }
}

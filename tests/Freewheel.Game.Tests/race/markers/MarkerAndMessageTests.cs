/*
 * Covers two parts of the race display that update per frame: the map pointer following a racer,
 * and the message line with its waiting list. Each test builds just the objects it needs in a bare
 * test world. A frame is run before the first checks so that new components have started.
 */
using System.Numerics;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Race.Markers;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Tests.Race.Markers;

public class MarkerAndMessageTests
{
    private readonly GameTestWorld _world = new();

    [Fact]
    public void A_map_pointer_floats_at_a_fixed_height_above_its_racer_and_turns_only_with_its_heading()
    {
        var racer = new GameObject("Racer");
        racer.Transform.Position = new Vector3(3f, 2f, 4f);
        var pointer = new GameObject("Pointer").AddComponent<RacerPointer>();
        pointer.target = racer;
        _world.Frame();

        // Leaning 40 degrees into a bend while heading 120 degrees.
        racer.Transform.SetPositionAndRotation(new Vector3(10f, 7f, -5f), Rotations.FromEuler(0f, 120f, 40f));
        _world.Frame();

        // Height is the racer's own 7 plus a fixed 20, so the pointer rises and falls with the
        // track.
        Assert.Equal(new Vector3(10f, 27f, -5f), pointer.Transform.Position);
        var euler = pointer.Transform.EulerAngles;
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(0f, euler.Z, 3);
        Assert.Equal(120f, euler.Y, 1);
    }

    [Fact]
    public void Race_messages_show_one_at_a_time_and_those_that_waited_follow_newest_first_in_white()
    {
        var ui = RaceHud.Build();
        _world.Frame();
        ui.ShowRaceInfo("Final Lap!", 2f, Color.Red);
        // The first message is still on show, so these three wait in raceInfos. They come out as
        // three, two, one, and their green is not kept.
        ui.ShowRaceInfo("one", 1f, Color.Green);
        ui.ShowRaceInfo("two", 1f, Color.Green);
        ui.ShowRaceInfo("three", 1f, Color.Green);
        Assert.Equal("Final Lap!", ui.RaceInfoText());
        Assert.Equal(Color.Red, ui.RaceInfoColor());

        var shown = new List<string>();
        for (int i = 0; i < 600; i++)
        {
            _world.Frame();
            // Records a text only when it is not empty and differs from the last one, so a message
            // shown for many frames is listed once.
            if (ui.RaceInfoText().Length > 0 && (shown.Count == 0 || shown[^1] != ui.RaceInfoText()))
            {
                shown.Add(ui.RaceInfoText());
                if (shown.Count > 1) Assert.Equal(Color.White, ui.RaceInfoColor());
            }
        }
        Assert.Equal(["Final Lap!", "three", "two", "one"], shown);
        Assert.Equal("", ui.RaceInfoText());
        Assert.Empty(ui.raceInfos);
    }
}

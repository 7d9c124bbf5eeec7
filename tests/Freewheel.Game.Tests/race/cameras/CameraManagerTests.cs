/*
 * Checks that the camera manager keeps one camera of its list on, moves the scene's single audio
 * listener to it, and shows the minimap only in the right phases of a race. The first two tests
 * build a bare manager by hand. The minimap test loads a whole race scene in the same world and
 * drives it through countdown, pause and finish.
 */
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Tests.Race.Cameras;

public class CameraManagerTests
{
    private readonly GameTestWorld _world = new();

    private static Camera NewCamera(string name) => new GameObject(name).AddComponent<Camera>();

    private CameraManager Manager(bool withCinematic = true)
    {
        var manager = new GameObject("CameraManager");
        // The object is inactive while the cameras are assigned, so the manager starts up with its
        // cameras already in place.
        manager.SetActive(false);
        var cameras = manager.AddComponent<CameraManager>();
        cameras.startingGridCamera = NewCamera("Grid camera");
        cameras.playerCamera = NewCamera("Player camera");
        if (withCinematic) cameras.cinematicCamera = NewCamera("Cinematic camera");
        manager.SetActive(true);
        return cameras;
    }

    [Fact]
    public void The_scene_keeps_exactly_one_audio_listener_and_it_follows_the_camera_switched_on()
    {
        // Three spare listeners are put into the scene first; after one frame only the manager's
        // own may be left.
        for (int i = 0; i < 3; i++) new GameObject("Listener " + i).AddComponent<AudioListener>();
        var cameras = Manager();
        _world.Frame();

        Assert.Same(cameras.audioListener, EngineObject.FindObjectsOfType<AudioListener>().Single());

        cameras.ActivateStartingGridCamera();
        cameras.ActivatePlayerCamera();
        Assert.True(cameras.playerCamera!.Enabled);
        Assert.False(cameras.startingGridCamera!.Enabled);
        Assert.False(cameras.cinematicCamera!.Enabled);
        Assert.Same(cameras.playerCamera.Transform, cameras.audioListener!.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, cameras.audioListener.Transform.LocalPosition);

        // From the cinematic camera the replay switch leads back to the player camera.
        cameras.ActivateCinematicCamera();
        cameras.SwicthBetweenReplayCameras();
        Assert.True(cameras.playerCamera.Enabled);
        Assert.False(cameras.cinematicCamera.Enabled);
    }

    [Fact]
    public void Switching_to_a_camera_the_scene_lacks_changes_nothing()
    {
        var cameras = Manager(withCinematic: false);
        cameras.ActivateStartingGridCamera();

        // The refused switch must leave the grid camera on and the listener attached to it, so the
        // scene never ends up without a picture or sound.
        cameras.ActivateCinematicCamera();

        Assert.Equal(2, cameras.cameraList.Count);
        Assert.True(cameras.startingGridCamera!.Enabled);
        Assert.Same(cameras.startingGridCamera.Transform, cameras.audioListener!.Transform.Parent);
    }

    [Fact]
    public void The_minimap_is_on_from_the_countdown_and_off_while_paused_and_after_the_finish()
    {
        var scene = new RaceTestScene(_world)
        {
            Extras = () => new GameObject("CameraManager").AddComponent<CameraManager>().minimapCamera = NewCamera("Minimap"),
            Authoring = race => race.showStartingGrid = true,
        };
        scene.Load();
        var minimap = CameraManager.instance!.minimapCamera!;
        Assert.False(minimap.Enabled);

        // Starting the countdown with a delay of 0 brings the minimap on within one frame, so the
        // test need not wait for the usual delay.
        scene.Race.StartSequence(scene.Race.Countdown(0f));
        _world.Frame();
        Assert.True(minimap.Enabled);

        scene.RunToStart();
        // PauseRace is a toggle: the first call pauses and hides the minimap, the second resumes
        // and shows it again.
        scene.Race.PauseRace();
        _world.Frame();
        Assert.False(minimap.Enabled);
        scene.Race.PauseRace();
        _world.Frame();
        Assert.True(minimap.Enabled);

        scene.Race.EndRace(1);
        // The result state follows EndRace after three seconds, so 3.1 seconds is just past the
        // change.
        _world.RunGameSeconds(3.1);
        Assert.False(minimap.Enabled);
    }
}

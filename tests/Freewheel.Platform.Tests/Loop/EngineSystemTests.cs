/*
 * Checks that an engine system can be added while the loop is already running. A behaviour adds a
 * counting system from inside its fixed step, and the counters show from which step and frame the
 * engine began calling it.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Loop;

public class EngineSystemTests
{
    private readonly TestWorld _world = new();

    private sealed class CountingSystem : IEngineSystem
    {
        public int Steps;
        public int Frames;

        public void OnPhysicsStep(float deltaTime) => Steps++;

        public void OnFrameEnd() => Frames++;
    }

    private sealed class CreatesSystemMidStep : Behaviour
    {
        public CountingSystem? Created;

        protected override void OnFixedStep()
        {
            // The hook runs again in later steps; without this guard it would replace the system
            // and the counts would start over.
            if (Created is not null) return;
            Created = new CountingSystem();
            Engine.Current.AddSystem(Created);
        }
    }

    [Fact]
    public void A_system_added_by_a_hook_during_a_frame_joins_the_loop_at_once()
    {
        var creator = new GameObject("creator").AddComponent<CreatesSystemMidStep>();
        _world.Frame();
        Assert.NotNull(creator.Created);
        Assert.Equal(1, creator.Created!.Frames);
        _world.Frame(2);
        // Three steps in three frames: the step during which the system was added counts for it
        // too.
        Assert.Equal(3, creator.Created.Steps);
        Assert.Same(creator.Created, _world.Engine.GetSystem<CountingSystem>());
    }
}

using Freewheel.Game.Race;
using Freewheel.Game.Race.Drivers;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Support;

/// <summary>Stands for the player's input driver.</summary>
internal sealed class TestHumanDriver : Behaviour, IHumanDriver
{
}

/// <summary>Stands for the computer's driver and keeps the level it was given.</summary>
internal sealed class TestAIDriver : Behaviour, IAIDriver
{
    public AiDifficulty difficulty = AiDifficulty.Custom;

    public void SetDifficulty(AiDifficulty level) => difficulty = level;
}

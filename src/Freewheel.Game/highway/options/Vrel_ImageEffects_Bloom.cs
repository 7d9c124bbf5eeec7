using Freewheel.Game.Race;

namespace Freewheel.Game.Highway.Options;

/// <summary>The bloom option's button ("Bloom").</summary>
public sealed class Vrel_ImageEffects_Bloom : Vrel_ImageEffectsButton
{
    protected override string Key => SettingsKeys.Bloom;
}

/*
 * Points the inherited toggle at the HQLights setting, which its click and highlight both read.
 */
using Freewheel.Game.Race;

namespace Freewheel.Game.Highway.Options;

/// <summary>The lamps-per-pixel option's button ("HQLights").</summary>
public sealed class Vrel_ImageEffects_Lights : Vrel_ImageEffectsButton
{
    protected override string Key => SettingsKeys.HQLights;
}

/*
 * Supplies only the lens-flare setting's key; the inherited button code toggles, highlights and
 * applies it.
 */
using Freewheel.Game.Race;

namespace Freewheel.Game.Highway.Options;

/// <summary>The lens-flare option's button ("LensFlare").</summary>
public sealed class Vrel_ImageEffects_LensFlare : Vrel_ImageEffectsButton
{
    protected override string Key => SettingsKeys.LensFlare;
}

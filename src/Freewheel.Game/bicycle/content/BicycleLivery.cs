using Freewheel.Game.Content.Economy;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Bicycle.Content;

/// <summary>
/// A bicycle's paint: the material of its frame (<see cref="body"/>) and of its rims (<see cref="rims"/>), whose
/// texture is the colour. Every part of the bicycle that shows paint draws those two in its sub-meshes 1 and 2, so
/// whatever the model is made of, repainting means changing two textures. A copy of the template that comes to life
/// (the player's bicycle in a race) takes materials of its own and wears the colour and rims the garage applied to
/// this bicycle ("CurrentBodyColor" and "CurrentRim" + its name).
/// </summary>
public sealed class BicycleLivery : Behaviour
{
    /// <summary>The bicycle's name: the stem of its keys.</summary>
    public string bicycle = "";

    public Material? body;
    public Material? rims;

    /// <summary>The colour and rim texture a bicycle has when nothing was applied to it.</summary>
    public Texture2D? factoryBody;

    public Texture2D? factoryRims;

    protected override void OnCreated()
    {
        body = OwnCopy(body);
        rims = OwnCopy(rims);
        Wear(bicycle, body, rims);
    }

    /// <summary>Puts the colour and rims applied to <paramref name="name"/> into the two materials; what was never applied stays as it is.</summary>
    public static void Wear(string name, Material? bodyMaterial, Material? rimMaterial)
    {
        var economy = GameEconomy.Table;
        if (StoredOffer(economy.BodyColours, SettingsKeys.CurrentBodyColor(name), "color") is { } colour && bodyMaterial is not null) bodyMaterial.Texture = PaintTextures.For(colour);
        if (StoredOffer(economy.Rims, SettingsKeys.CurrentRim(name), "rim") is { } rim && rimMaterial is not null) rimMaterial.Texture = PaintTextures.For(rim);
    }

    /// <summary>The offer whose position the key holds; a position that no longer exists is logged and gives none.</summary>
    public static PaintOffer? StoredOffer(IReadOnlyList<PaintOffer> offers, string key, string kind)
    {
        if (!SettingsStore.HasKey(key)) return null;
        int index = SettingsStore.GetInt(key, -1);
        if ((uint)index < (uint)offers.Count) return offers[index];
        Log.Error(ConfigurationProblem(kind, index));
        return null;
    }

    /// <summary>The line a colour or rim that cannot be put on a bicycle writes.</summary>
    public static string ConfigurationProblem(string kind, int index) =>
        "You haven't properly configured " + kind + " customizations for this vehicle! Ensure you have assigned a material for your vehicle and the index [" + index + "] of this customization exists or isn't null.";

    /// <summary>A copy of a shared material, put in its place in every renderer of this bicycle.</summary>
    private Material? OwnCopy(Material? shared)
    {
        if (shared is null) return null;
        var own = new Material(shared);
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var slots = renderer.SharedMaterials;
            if (Array.IndexOf(slots, shared) < 0) continue;
            var replaced = (Material?[])slots.Clone();
            for (int i = 0; i < replaced.Length; i++)
            {
                if (replaced[i] == shared) replaced[i] = own;
            }
            renderer.SharedMaterials = replaced;
        }
        return own;
    }
}

/*
 * Checks when renderers share a material and when they get their own. SharedMaterial shows what a
 * renderer uses now, while reading Material or Materials first gives it private copies, so the
 * tests instantiate a template, change one copy and look at the others. The last test covers the
 * copy constructor on which such a private copy depends for looking the same.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class MaterialTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Two slots let a test see that asking for the first material also gives the renderer its own
    /// copy of the second.
    /// </summary>
    private static MeshRenderer Racer(Material paint)
    {
        var racer = new GameObject("racer");
        var r = racer.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(System.Numerics.Vector3.One);
        r.SharedMaterials = [paint, new Material("Rims")];
        return r;
    }

    [Fact]
    public void Recolouring_one_copy_leaves_the_template_and_the_other_copies_alone()
    {
        var paint = new Material(Color.Red, "Paint");
        var template = Racer(paint);
        var first = EngineObject.Instantiate(template.GameObject).GetComponent<MeshRenderer>()!;
        var second = EngineObject.Instantiate(template.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(paint, first.SharedMaterial);

        // The getter puts the private copy into the renderer's slot before the colour is set,
        // which is why SharedMaterial reads blue on the next line while the template's paint stays
        // red.
        first.Material!.Color = Color.Blue;
        Assert.Equal(Color.Blue, first.SharedMaterial!.Color);
        Assert.Equal(Color.Red, paint.Color);
        Assert.Same(paint, second.SharedMaterial);
        // Repeated reads must return the same array, not a new set of copies each time.
        Assert.Same(first.Materials, first.Materials);
        Assert.Equal("Rims", first.Materials[1]!.Name);
        Assert.NotSame(template.SharedMaterials[1], first.Materials[1]);
    }

    [Fact]
    public void A_copy_of_a_renderer_with_its_own_materials_shares_them_until_it_asks_for_its_own()
    {
        var template = Racer(new Material(Color.Red));
        // Reading Materials here already swaps the template's red paint for its own copy, and it
        // is that copy the new instance shares.
        var own = template.Materials[0]!;
        var copy = EngineObject.Instantiate(template.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(own, copy.SharedMaterial);
        copy.Material!.Color = Color.Green.WithAlpha(0.4f);
        Assert.Equal(Color.Red, own.Color);
    }

    [Fact]
    public void A_material_copy_keeps_every_setting_and_shares_the_texture()
    {
        var texture = TextureFactory.Checker(8, 2, Color.White, Color.Black);
        var source = new Material(Color.Yellow, "Sign")
        {
            Texture = texture,
            TextureOffset = new(0.25f, 0.5f),
            TextureScale = new(2f, 3f),
            RenderMode = RenderMode.Transparent,
            Unlit = true,
            EmissionColor = Color.Red,
            UseVertexColors = true,
            Smoothness = 0.7f,
            DoubleSided = true,
        };
        var copy = new Material(source);
        Assert.Equivalent(source, copy, strict: true);
        // The equivalence check would accept a texture with equal contents; this one demands the
        // very same object.
        Assert.Same(texture, copy.Texture);
    }
}

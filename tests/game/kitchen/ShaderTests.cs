/*
 * Draws small scenes with the game's shaders and compares the colours at chosen points. The static
 * constructor runs the game's module initializer first, because the shader names must be
 * registered before a test asks for them.
 */
using System.Runtime.CompilerServices;

namespace Game.Tests.Kitchen;

/// <summary>The game's own shaders, which it adds to the engine's when its code loads.</summary>
public sealed class ShaderTests : PictureTest
{
    // These tests name the shaders before anything else of the game has run.
    static ShaderTests() => RuntimeHelpers.RunModuleConstructor(typeof(KitchenShaders).Module.ModuleHandle);

    [Fact]
    public void The_game_adds_its_shaders_and_every_one_compiles()
    {
        HashSet<string> expected = ["Liquid", "Painted", "Smear", "Curl", "Wipe", "Plain"];
        // The first argument is the larger set: further shaders may exist, but these six must be
        // among them.
        Assert.Subset(Shader.Available.ToHashSet(), expected);
        Assert.All(Shader.Available, name => new Texture(2, 2).CopyFrom(Texture.White, new Material(name)));
    }

    [Fact]
    public void A_liquid_colours_its_band_by_a_surface_picture_and_a_dark_map_lowers_its_level()
    {
        var liquid = stage.Fill(Color.White, (2, 4)).Shaded("Liquid", ("_Progress", 0.5f)).Material!;
        // The fill is 4 high, so a progress of 0.5 puts the surface at height 0, between these two
        // points.
        Shows(((0, -0.06f), Color.White), ((0, 0.06f), Black));

        liquid.Set("_LiquidSurface", Texture.Filled(Blue));
        Shows(((0, -0.06f), new Color(0.7f, 0.7f, 1)), ((0, -1.5f), Color.White));

        liquid.Set("_LiquidMap", Texture.Filled(Color.Black));
        Shows(((0, -0.06f), Black), ((0, -0.4f), Color.White));
    }

    [Fact]
    public void Stamps_uncover_and_rub_out_a_painted_picture()
    {
        var canvas = new Texture(40, 40);
        var material = stage.Mesh(Mesh.Quad((4, 4)), shader: "Painted").Material!;
        material.Set("_SourceTex", Halves(Red, Green).Texture).MainTexture = canvas;
        canvas.Stamp(Texture.White, new Rect(0, 0, 20, 40));
        // Ten canvas pixels make one unit, so the stamp 20 wide uncovers the left half only.
        Shows(((-1, -1), Red), ((-1, 1), Green), ((1, 1), Black));
        canvas.Stamp(Texture.White, new Rect(0, 0, 40, 20), erase: true);
        Shows(((-1, -1), Black), ((-1, 1), Green));
        // The first pixel lies in the erased half; the 40th from the end starts the last row,
        // which was stamped and not erased.
        Assert.Equal((0, 255), (canvas.GetAlphas()[0], canvas.GetAlphas()[^40]));
    }
}

/*
 * Checks that the names listed in WorldShader, the shader text and Material agree, without
 * compiling anything. The property lists drive the theories: colours and floats are looked up as
 * uniforms in the joined vertex and fragment source, and all of them, switches included, are set
 * and read back on a Material. Other tests cover how VariantOf picks a variant and whether the
 * source mentions it.
 */
using System.Text.RegularExpressions;
using CatCards.Desktop.Rendering.World;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Tests.Rendering;

public class WorldShaderTests
{
    public static TheoryData<string, string> Properties()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in WorldShader.ColorProperties) data.Add(name, "vec4");
        foreach (var name in WorldShader.FloatProperties) data.Add(name, "float");
        return data;
    }

    /// <summary>
    /// Switches are added only here: VariantOf reads them to pick a variant, so the uniform test
    /// does not ask for them.
    /// </summary>
    public static TheoryData<string, string> AllProperties()
    {
        var data = Properties();
        foreach (var name in WorldShader.SwitchProperties) data.Add(name, "float");
        return data;
    }

    [Theory]
    [MemberData(nameof(Properties))]
    public void Every_material_property_is_a_uniform_of_its_name_and_type_that_the_shader_uses(string name, string type)
    {
        var source = WorldShader.Vertex + WorldShader.Fragment;

        // Both stages are searched as one text, so a uniform declared in each of them would be
        // found twice and fail.
        Assert.Single(Regex.Matches(source, $@"uniform\s+{type}\s+{name}\s*;"));
        // Declared and read: an unused uniform is compiled away and its material value would go nowhere.
        Assert.True(Regex.Matches(source, $@"\b{name}\b").Count >= 2, $"{name} is declared but never read");
    }

    /// <summary>
    /// The mode decides first, and switches matter only for Surface. With both switched on, _Shadow
    /// wins over _Hologram.
    /// </summary>
    [Theory]
    [InlineData(WorldShader.Mode.Surface, "", WorldShader.Variant.Surface)]
    [InlineData(WorldShader.Mode.Surface, "_Shadow", WorldShader.Variant.Shadow)]
    [InlineData(WorldShader.Mode.Surface, "_Hologram", WorldShader.Variant.Hologram)]
    [InlineData(WorldShader.Mode.Surface, "_Shadow _Hologram", WorldShader.Variant.Shadow)]
    [InlineData(WorldShader.Mode.Outline, "_Shadow", WorldShader.Variant.Outline)]
    [InlineData(WorldShader.Mode.Billboard, "_Hologram", WorldShader.Variant.Billboard)]
    public void A_draw_uses_the_variant_of_its_mode_and_its_material_switches(WorldShader.Mode mode, string switchedOn, WorldShader.Variant expected)
    {
        var material = new Material();
        // Emission is on in each case to show that an ordinary float does not affect the choice.
        material.SetFloat("_Emission", 1f);
        foreach (var name in switchedOn.Split(' ', StringSplitOptions.RemoveEmptyEntries)) material.SetFloat(name, 1f);

        Assert.Equal(expected, WorldShader.VariantOf(mode, material));
    }

    [Fact]
    public void Every_variant_but_the_plain_surface_has_its_own_code_in_the_shader()
    {
        var source = WorldShader.Vertex + WorldShader.Fragment;

        // A variant the source never names would silently compile to the plain surface.
        foreach (var variant in Enum.GetValues<WorldShader.Variant>().Where(v => v != WorldShader.Variant.Surface))
            Assert.Matches($@"(#ifdef\s+|defined\(){variant.ToString().ToUpperInvariant()}\b", source);
        // GLSL wants #version ahead of all other code, so a source that held one could take no
        // define in front of it.
        Assert.DoesNotContain("#version", source);
    }

    [Theory]
    [MemberData(nameof(AllProperties))]
    public void A_material_keeps_each_property_by_name_apart_from_the_others(string name, string type)
    {
        var material = new Material();
        var floats = WorldShader.FloatProperties.Concat(WorldShader.SwitchProperties).ToList();
        // Everything gets a base value first and then one property changes, so two names sharing a
        // slot would show up as a second changed value.
        foreach (var other in floats) material.SetFloat(other, 0.25f);
        foreach (var other in WorldShader.ColorProperties) material.SetColor(other, Color.Black);

        if (type == "float") material.SetFloat(name, 0.75f);
        else material.SetColor(name, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        foreach (var other in floats)
            Assert.Equal(other == name ? 0.75f : 0.25f, material.GetFloat(other));
        foreach (var other in WorldShader.ColorProperties)
            Assert.Equal(other == name ? new Color(0.1f, 0.2f, 0.3f, 0.4f) : Color.Black, material.GetColor(other));
    }

    [Fact]
    public void A_fresh_material_draws_white_and_plain()
    {
        var material = new Material();

        Assert.Equal(Color.White, material.Color);
        // A float that was never set reads as 0, which leaves each effect and switch off.
        Assert.All(WorldShader.FloatProperties.Concat(WorldShader.SwitchProperties), name => Assert.Equal(0f, material.GetFloat(name)));
    }
}

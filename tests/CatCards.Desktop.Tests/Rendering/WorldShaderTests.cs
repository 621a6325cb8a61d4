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

    [Theory]
    [MemberData(nameof(Properties))]
    public void Every_material_property_is_a_uniform_of_its_name_and_type_that_the_shader_uses(string name, string type)
    {
        var source = WorldShader.Vertex + WorldShader.Fragment;

        Assert.Single(Regex.Matches(source, $@"uniform\s+{type}\s+{name}\s*;"));
        // Declared and read: an unused uniform is compiled away and its material value would go nowhere.
        Assert.True(Regex.Matches(source, $@"\b{name}\b").Count >= 2, $"{name} is declared but never read");
    }

    [Theory]
    [MemberData(nameof(Properties))]
    public void A_material_keeps_each_property_by_name_apart_from_the_others(string name, string type)
    {
        var material = new Material();
        foreach (var other in WorldShader.FloatProperties) material.SetFloat(other, 0.25f);
        foreach (var other in WorldShader.ColorProperties) material.SetColor(other, Color.Black);

        if (type == "float") material.SetFloat(name, 0.75f);
        else material.SetColor(name, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        foreach (var other in WorldShader.FloatProperties)
            Assert.Equal(other == name ? 0.75f : 0.25f, material.GetFloat(other));
        foreach (var other in WorldShader.ColorProperties)
            Assert.Equal(other == name ? new Color(0.1f, 0.2f, 0.3f, 0.4f) : Color.Black, material.GetColor(other));
    }

    [Fact]
    public void A_fresh_material_draws_white_and_plain()
    {
        var material = new Material();

        Assert.Equal(Color.White, material.Color);
        Assert.All(WorldShader.FloatProperties, name => Assert.Equal(0f, material.GetFloat(name)));
    }
}

/*
 * Checks how materials store their values and who shares them. Properties can be reached by name
 * or, for those the shader draws with, through typed members, and both must lead to the same
 * value. A copied material is independent of its source. On a renderer, Material stands for a look
 * of its own, whereas SharedMaterial is the very object given to it, and DrawMaterial tells which
 * of them is in effect.
 */
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class MaterialTests
{
    /// <summary>
    /// Neutral differs by property: the flash starts fully clear, while emission starts as opaque
    /// black. A name with no meaning to the shader, such as _Tint, reads as clear until it is set.
    /// </summary>
    [Theory]
    [InlineData("_FlashColour", 0, 0, 0, 0)]
    [InlineData("_Emission", 0, 0, 0, 255)]
    [InlineData("_Tint", 0, 0, 0, 0)]
    public void Colour_properties_start_at_their_neutral_value_and_keep_what_is_set(string name, byte r, byte g, byte b, byte a)
    {
        var material = new Material(new Colour(10, 20, 30));
        Assert.Equal(new Colour(r, g, b, a), material.GetColour(name));

        material.SetColour(name, new Colour(1, 2, 3, 4));

        Assert.Equal(new Colour(1, 2, 3, 4), material.GetColour(name));
        Assert.True(material.HasProperty(name));
        // Setting a named colour must not spill over into the base colour.
        Assert.Equal(new Colour(10, 20, 30), material.BaseColour);
    }

    /// <summary>
    /// Saturation starts at 1, which leaves colours as they are; an unknown name reads as 0.
    /// </summary>
    [Theory]
    [InlineData("_Saturation", 1f)]
    [InlineData("_Glossiness", 0f)]
    public void Float_properties_start_at_their_neutral_value_and_keep_what_is_set(string name, float initial)
    {
        var material = new Material();
        Assert.Equal(initial, material.GetFloat(name));

        material.SetFloat(name, 0.25f);

        Assert.Equal(0.25f, material.GetFloat(name));
    }

    [Fact]
    public void The_shader_properties_set_by_name_are_the_ones_drawn()
    {
        var material = new Material();
        material.SetColour(Material.FlashColourProperty, Colour.White);
        material.SetFloat(Material.SaturationProperty, 0f);
        material.SetColour(Material.EmissionProperty, new Colour(90, 0, 0));

        Assert.Equal(Colour.White, material.FlashColour);
        Assert.Equal(0f, material.Saturation);
        Assert.Equal(new Colour(90, 0, 0), material.Emission);
    }

    [Fact]
    public void A_copy_changes_on_its_own()
    {
        var original = new Material(new Colour(1, 2, 3));
        original.SetColour("_Tint", new Colour(5, 5, 5));
        original.SetFloat("_Glossiness", 0.5f);
        // Both kinds of property, known and free-named, are set before copying, so a copy that
        // shared its storage with the source would show up in the checks below.
        var copy = new Material(original);

        copy.BaseColour = Colour.Black;
        copy.SetColour(Material.FlashColourProperty, Colour.White);
        copy.SetFloat(Material.SaturationProperty, 0f);
        copy.SetColour("_Tint", Colour.White);
        copy.SetFloat("_Glossiness", 1f);

        Assert.Equal(new Colour(1, 2, 3), original.BaseColour);
        // The original never had a flash or a saturation set, so these must still read as the
        // defaults.
        Assert.Equal(Colour.Clear, original.FlashColour);
        Assert.Equal(1f, original.Saturation);
        Assert.Equal(new Colour(5, 5, 5), original.GetColour("_Tint"));
        Assert.Equal(0.5f, original.GetFloat("_Glossiness"));
    }

    [Fact]
    public void Robots_given_the_same_material_flash_alone_while_parts_sharing_one_change_together()
    {
        using var stage = new GraphicsStage();
        var look = new Material(new Colour(120, 120, 120));
        var robotA = GraphicsStage.AddBody(System.Numerics.Vector3.Zero);
        var robotB = GraphicsStage.AddBody(System.Numerics.Vector3.Zero);
        robotA.Material = look;
        robotB.Material = look;

        robotA.Material.SetColour(Material.FlashColourProperty, Colour.White);

        // Both robots were given the same object, yet the flash reaches neither the other robot
        // nor the material handed in.
        Assert.Equal(Colour.Clear, robotB.Material.FlashColour);
        Assert.Equal(Colour.Clear, look.FlashColour);

        var hero = new Material(new Colour(200, 30, 30));
        var body = GraphicsStage.AddBody(System.Numerics.Vector3.Zero);
        var arm = GraphicsStage.AddBody(System.Numerics.Vector3.Zero);
        body.SharedMaterial = hero;
        arm.SharedMaterial = hero;

        // The change is made on the material itself, so both parts that share it must follow.
        hero.SetFloat(Material.SaturationProperty, 0f);

        Assert.Equal(0f, body.SharedMaterial!.Saturation);
        Assert.Equal(0f, arm.SharedMaterial!.Saturation);

        // Going through Material splits the arm from the shared look. The arm then draws with its
        // own saturation of 1, while hero stays at 0 and the body goes on drawing with hero
        // itself.
        arm.Material.SetFloat(Material.SaturationProperty, 1f);

        Assert.Equal(0f, hero.Saturation);
        Assert.Equal(1f, arm.DrawMaterial!.Saturation);
        Assert.Same(hero, body.DrawMaterial);
    }
}

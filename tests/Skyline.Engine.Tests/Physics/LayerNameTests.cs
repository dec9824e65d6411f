/*
 * Checks the mapping between layer names, layer numbers and bit masks. The names are reached
 * through static calls but belong to the running engine, so a fixture must exist before any name
 * is set and stay alive while names are looked up. The tests get both from one helper and dispose
 * the fixture it returns.
 */
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class LayerNameTests
{
    private static PhysicsFixture WithGameLayers()
    {
        // Comes before the names, since a new engine starts with just the default one. The caller
        // owns the fixture and must dispose it.
        var fixture = new PhysicsFixture();
        LayerNames.Set(5, "HostageSaved");
        LayerNames.Set(6, "Walls");
        LayerNames.Set(7, "ShotPlane");
        LayerNames.Set(8, "Object");
        LayerNames.Set(9, "Player");
        LayerNames.Set(13, "Bullet");
        return fixture;
    }

    /// <summary>
    /// Bits are combined, not added: Walls and Player give 64 + 512 = 576, while Walls twice stays
    /// 64. An unknown name adds no bit.
    /// </summary>
    public static TheoryData<string[], int> Masks => new()
    {
        { new[] { "Default" }, 1 },
        { new[] { "Walls", "Player" }, (1 << 6) | (1 << 9) },
        { new[] { "Walls", "Walls" }, 1 << 6 },
        { new[] { "Walls", "NoSuchLayer" }, 1 << 6 },
        { Array.Empty<string>(), 0 },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void A_mask_has_a_bit_for_each_named_layer(string[] names, int expected)
    {
        using var fixture = WithGameLayers();

        Assert.Equal(expected, LayerMask.GetMask(names));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("HostageSaved", 5)]
    [InlineData("Bullet", 13)]
    [InlineData("Obsticle", -1)]
    [InlineData("", -1)]
    public void Names_turn_into_layer_numbers(string name, int layer)
    {
        using var fixture = WithGameLayers();

        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The way back from number to name is checked just for known names, as -1 is no layer.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void A_name_already_taken_or_a_layer_out_of_range_is_refused()
    {
        using var fixture = WithGameLayers();

        Assert.Throws<ArgumentException>(() => LayerNames.Set(10, "Walls"));
        // 32 is the first number out of range, because a mask is an int with bits 0 to 31.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerNames.Set(32, "Enemy"));
        // Giving a layer the name it already has is accepted; the refusal above is for a second
        // layer.
        LayerNames.Set(6, "Walls");
        LayerNames.Set(6, "");
        Assert.Equal(-1, LayerMask.NameToLayer("Walls"));
    }

    [Fact]
    public void Each_engine_starts_with_only_the_default_name()
    {
        // The first engine sets its names and is disposed before the second starts, so a name left
        // behind in static state would be found below.
        using (WithGameLayers()) { }
        using var fresh = new PhysicsFixture();

        Assert.Equal(-1, LayerMask.NameToLayer("Walls"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
    }
}

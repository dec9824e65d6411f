/*
 * Checks the cosmetics catalogue from two sides. Some tests instantiate a power-up's punch or
 * trail in a running game and watch its colour and particles over time; the others read GameSkins
 * and GamePowerUps as plain data and check counts, unique names and how different the looks are.
 * Only the first kind needs an InventoryFixture, so a new catalogue entry can fail the data tests
 * without any scene being loaded.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Inventory;

namespace Skyline.Game.Tests.Inventory;

public class CosmeticTemplateTests
{
    [Fact]
    public void A_punch_effect_bursts_in_its_power_up_s_colour_each_time_it_is_switched_on()
    {
        using var game = new InventoryFixture();
        var fire = GamePowerUps.All.Single(p => p.name == "Fire");
        var effect = SceneObject.Instantiate(fire.punchEffect!);
        var burst = effect.GetComponent<ParticleBurst>()!;

        game.Host.RunFrames(2);
        Assert.Equal(fire.color, burst.Colour);
        Assert.True(burst.AliveCount > 0);

        // Waits until the first burst has ended, so that the particles counted after switching the
        // object off and on can only come from a new burst.
        game.Host.RunSeconds(1.5f);
        Assert.False(burst.IsPlaying);
        effect.SetActive(false);
        effect.SetActive(true);
        game.Host.RunFrames(2);
        Assert.True(burst.AliveCount > 0);
    }

    [Fact]
    public void A_trail_follows_its_socket_in_its_power_up_s_colour()
    {
        using var game = new InventoryFixture();
        var ice = GamePowerUps.All.Single(p => p.name == "Ice");
        var socket = new SceneObject("Trail socket");
        // Parented to the socket, because the trail has to be carried along when only the socket
        // is moved.
        SceneObject.Instantiate(ice.playerTrail!, socket.Transform);
        var trail = socket.GetComponentInChildren<TrailRenderer>()!;

        for (var i = 0; i < 10; i++)
        {
            // Moves 0.2 along X before each frame, ending at 1.8, so the trail has a fresh
            // position to record each time. Five points out of ten frames are enough to pass.
            socket.Transform.Position = new System.Numerics.Vector3(i * 0.2f, 0f, 0f);
            game.Host.RunFrames(1);
        }

        Assert.Equal(ice.color, trail.Colour);
        Assert.True(trail.PointCount >= 5);
    }

    [Fact]
    public void The_catalogue_ships_enough_skins_of_each_rarity_and_power_ups_each_named_once()
    {
        Assert.True(GameSkins.All.Count(s => s.rarity == SkinRarity.Common) >= 8);
        Assert.True(GameSkins.All.Count(s => s.rarity == SkinRarity.Rare) >= 5);
        Assert.True(GameSkins.All.Count(s => s.rarity == SkinRarity.Epic) >= 4);
        Assert.True(GamePowerUps.All.Count >= 6);
        // The free items are looked up by name, so renaming a catalogue entry without its matching
        // InventoryDataBase constant fails here.
        Assert.Contains(GameSkins.All, s => s.name == InventoryDataBase.FreeSkin && s.rarity == SkinRarity.Common);
        Assert.Contains(GameSkins.All, s => s.name == InventoryDataBase.FreeSkinOtherStore);
        Assert.Contains(GamePowerUps.All, p => p.name == InventoryDataBase.FreePowerUp);
        Assert.Equal(GameSkins.All.Count, GameSkins.All.Select(s => s.name).Distinct().Count());
        Assert.Equal(GamePowerUps.All.Count, GamePowerUps.All.Select(p => p.name).Distinct().Count());
        Assert.All(GamePowerUps.All, p => Assert.True(p.punchEffect is not null && p.playerTrail is not null, p.name));
    }

    [Fact]
    public void No_two_skins_share_a_suit_and_its_attachments()
    {
        // Attachment names start with their skin's name, which is cut off so that the same
        // attachment on two skins compares equal: for a skin "Fox", "FoxCape" becomes "Cape". A
        // name shorter than the skin's would throw here. A missing attachment stays null and
        // counts as part of the look.
        var looks = GameSkins.All.Select(s => (s.skinMaterial.Primary, s.skinMaterial.Secondary, s.skinMaterial.Pattern, s.headAttachment?.Name[s.name.Length..], s.backAttachment?.Name[s.name.Length..])).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        // Two skins may not share both suit colours even when their pattern or attachments differ.
        var suits = GameSkins.All.Select(s => (s.skinMaterial.Primary, s.skinMaterial.Secondary)).ToList();
        Assert.Equal(suits.Count, suits.Distinct().Count());
    }

    [Fact]
    public void Power_up_colours_are_far_enough_apart_to_tell_at_a_glance()
    {
        var powerUps = GamePowerUps.All;
        for (var i = 0; i < powerUps.Count; i++)
            for (var j = i + 1; j < powerUps.Count; j++)
            {
                var (a, b) = (powerUps[i].color, powerUps[j].color);
                // The sum of the channel differences, from 0 to 765 for 8-bit channels. (255, 0,
                // 0) against (255, 90, 0) gives exactly 90 and still fails, as the distance must
                // be greater.
                var distance = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                Assert.True(distance > 90, $"{powerUps[i].name} and {powerUps[j].name} are nearly the same colour ({distance})");
            }
    }
}

/*
 * Checks how a skin dresses the mannequin: what hangs from its head and back sockets, which of the
 * suit's two tones each body part takes, and which materials the pieces share. The tests that need
 * a figure open an InventoryFixture first, build the figure on a bare stage, call Wear and then
 * read the sockets or pieces. The tone table asks SuitMaterial.ToneOf directly and needs no
 * fixture.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Templates;
using Skyline.Game.Inventory;

namespace Skyline.Game.Tests.Inventory;

public class SkinLookTests
{
    /// <summary>
    /// One picture maker fills all three slots, because these tests never look at a skin's
    /// pictures.
    /// </summary>
    private static readonly SkinPictures Blank = new(Picture, Picture, Picture);

    private static Sprite Picture(Skin skin) => new(skin.name, 1, 1);

    /// <summary>
    /// Single throws when a name is missing or listed twice, so a renamed catalogue skin fails here
    /// and not in a later assertion.
    /// </summary>
    private static Skin SkinNamed(string name) => GameSkins.All.Single(s => s.name == name);

    [Fact]
    public void A_skin_with_a_head_attachment_replaces_one_with_a_back_attachment_and_a_bare_skin_empties_both()
    {
        using var game = new InventoryFixture();
        var figure = MannequinBuilder.Build(new SceneObject("Stage"));
        var bare = new Skin("Bare", "Bare", SkinRarity.Common, SkinNamed("Classic").skinMaterial, Blank);
        var backOnly = new Skin("BackOnly", "Back only", SkinRarity.Rare, SkinNamed("Knight").skinMaterial, Blank)
        {
            backAttachment = SkinNamed("Knight").backAttachment,
        };

        figure.Wear(backOnly);
        game.Host.RunFrames(1);
        Assert.Equal((0, 1), (figure.HeadSocket.ChildCount, figure.BackSocket.ChildCount));

        figure.Wear(SkinNamed("Midnight"));
        // No frame runs between Wear and this count, so the old back attachment has to leave its
        // socket within Wear itself.
        Assert.Equal((1, 0), (figure.HeadSocket.ChildCount, figure.BackSocket.ChildCount));

        figure.Wear(bare);
        game.Host.RunFrames(1);
        Assert.Equal((0, 0), (figure.HeadSocket.ChildCount, figure.BackSocket.ChildCount));
    }

    [Fact]
    public void Dressing_twice_in_one_frame_leaves_one_attachment_per_socket_on_the_socket_s_layer()
    {
        using var game = new InventoryFixture();
        var figure = MannequinBuilder.Build(new SceneObject("Stage"));
        // Set before dressing, so the 9 found on the helmet's renderers below can be traced to the
        // socket.
        figure.HeadSocket.SceneObject.Layer = 9;

        figure.Wear(SkinNamed("Astronaut"));
        // No frame separates the two calls, so anything the Astronaut suit left behind would show
        // up as a second child of a socket.
        figure.Wear(SkinNamed("Mecha"));
        game.Host.RunFrames(1);

        var helmet = Assert.Single(figure.HeadSocket.Children);
        Assert.StartsWith("Mecha", helmet.SceneObject.Name);
        Assert.Single(figure.BackSocket.Children);
        var renderers = new List<MeshRenderer>();
        helmet.SceneObject.GetComponentsInChildren(renderers);
        // The All check below passes on an empty list, so without this line a helmet with no
        // renderers would go unnoticed.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(9, r.SceneObject.Layer));
    }

    /// <summary>
    /// Each row holds the reason, pattern, body part, side and expected tone. The harlequin rows
    /// show why the side matters: the left upper arm is Primary while the left lower leg is
    /// Secondary.
    /// </summary>
    public static TheoryData<string, SuitPattern, BodyPart, BodySide, SuitTone> ToneCases => new()
    {
        { "a plain suit has gloves of the second colour", SuitPattern.Solid, BodyPart.Hand, BodySide.Left, SuitTone.Secondary },
        { "a plain suit's chest is the first colour", SuitPattern.Solid, BodyPart.Chest, BodySide.Centre, SuitTone.Primary },
        { "a split suit's legs are the second colour", SuitPattern.Split, BodyPart.UpperLeg, BodySide.Right, SuitTone.Secondary },
        { "a split suit keeps boots of the first colour", SuitPattern.Split, BodyPart.Foot, BodySide.Right, SuitTone.Primary },
        { "bands alternate down the arm", SuitPattern.Banded, BodyPart.LowerArm, BodySide.Left, SuitTone.Primary },
        { "bands alternate down the arm, upper band", SuitPattern.Banded, BodyPart.UpperArm, BodySide.Left, SuitTone.Secondary },
        { "a harlequin's left arm is the first colour", SuitPattern.Harlequin, BodyPart.UpperArm, BodySide.Left, SuitTone.Primary },
        { "a harlequin's right arm is the second colour", SuitPattern.Harlequin, BodyPart.Hand, BodySide.Right, SuitTone.Secondary },
        { "a harlequin's legs cross over against its arms", SuitPattern.Harlequin, BodyPart.LowerLeg, BodySide.Left, SuitTone.Secondary },
        { "long gloves reach the forearm", SuitPattern.Gloved, BodyPart.LowerArm, BodySide.Right, SuitTone.Secondary },
        { "long gloves leave the upper arm", SuitPattern.Gloved, BodyPart.UpperArm, BodySide.Right, SuitTone.Primary },
    };

    [Theory]
    [MemberData(nameof(ToneCases))]
    public void Each_pattern_lays_its_colours_over_the_figure(string because, SuitPattern pattern, BodyPart part, BodySide side, SuitTone expected)
    {
        // The comparison goes through True so that a failing row reports its reason in words.
        Assert.True(SuitMaterial.ToneOf(pattern, part, side) == expected, because);
    }

    [Fact]
    public void Every_part_of_a_dressed_figure_shares_its_suit_s_material()
    {
        using var game = new InventoryFixture();
        var figure = MannequinBuilder.Build(new SceneObject("Stage"));
        var galaxy = SkinNamed("Galaxy");

        figure.Wear(galaxy);

        // Same compares references, so a piece given its own copy of an equal material would fail.
        Assert.All(figure.Pieces, p => Assert.Same(galaxy.skinMaterial.MaterialFor(p.Part, p.Side), p.Renderer.SharedMaterial));
        Assert.Contains(figure.Pieces, p => p.Renderer.SharedMaterial!.BaseColour == galaxy.skinMaterial.Secondary);
        // Black emission means no glow, so this pair tells a suit whose second colour glows from
        // one whose second colour does not.
        Assert.NotEqual(Colour.Black, galaxy.skinMaterial.MaterialOf(SuitTone.Secondary).Emission);
        Assert.Equal(Colour.Black, SkinNamed("Classic").skinMaterial.MaterialOf(SuitTone.Secondary).Emission);
    }
}

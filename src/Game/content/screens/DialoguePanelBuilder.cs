using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The dialogue's comic panel: the hero's and the villain's portraits in the bottom corners, speech bubbles
/// that appear above their speaker and climb as the talk goes on, the episode caption, the boss-battle
/// starburst over the page, and the next and skip buttons under it. Built hidden, on the manager's object,
/// so it travels with the manager into the level.
/// </summary>
public static class DialoguePanelBuilder
{
    public const string BossBattleTitle = "挑战首领";
    public const string HeroName = "ZOVAREDUV";
    public const string VillainName = "BARON KLANK";

    /// <summary>More than one side can show at once: three lines and one still fading.</summary>
    public const int BubblesPerSide = 5;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    // The page stands between the coin counter over it and the buttons under it, clear of both.
    private static readonly Vector2 PageSize = new(1000f, 1100f);
    private const float PageDrop = -60f;
    private static readonly Vector2 PortraitSize = new(340f, 340f);
    private static readonly Vector2 BubbleSize = new(660f, 190f);
    private const float BubbleBaseline = -60f;
    private const float BubbleSideShift = 150f;
    private static readonly Colour Paper = new(255, 250, 238);
    private static readonly Colour Caption = new(255, 222, 74);
    private static readonly Colour SkipColour = new(116, 96, 170);

    public static DialougeSystemManager Build()
    {
        var root = new SceneObject("DialougeSystemManager");
        var canvas = root.AddChild("Dialogue canvas");
        canvas.AddComponent<Canvas>(c => c.SortingOrder = 40);
        var panel = canvas.AddChild("Dialogue panel");
        panel.AddComponent<RectTransform>().Stretch();
        var panelGroup = panel.AddComponent<CanvasGroup>();

        UiKit.Dim(panel, 210);

        var page = Page(panel);
        var (caption, captionEnglish) = EpisodeCaption(page);
        var heroPortrait = Portrait(page, "Hero", ComicArt.HeroBackdrop, ComicArt.HeroPortrait, ComicArt.HeroBlue, HeroName, new Vector2(0f, 0f), new Vector2(40f, 40f));
        Portrait(page, "Villain", ComicArt.VillainBackdrop, ComicArt.VillainPortrait, ComicArt.VillainRed, VillainName, new Vector2(1f, 0f), new Vector2(-40f, 40f));
        var blueRect = BubbleAnchor(page, "Hero bubble anchor", -BubbleSideShift);
        var redRect = BubbleAnchor(page, "Villain bubble anchor", BubbleSideShift);
        var heading = BossHeading(panel);
        var buttons = panel.AddChild("Buttons");
        buttons.AddComponent<RectTransform>().Stretch();

        var animator = canvas.AddComponent<DialougeAnimator>(a =>
        {
            a.panel = panel;
            a.panelGroup = panelGroup;
            a.page = page.Transform;
        });
        var manager = root.AddComponent<DialougeSystemManager>(m =>
        {
            m.heroImage = heroPortrait;
            m.bossBattleHeading = heading;
            m.episodeSubHeading = caption;
            m.episodeSubHeadingEnglish = captionEnglish;
            m.buttonPanel = buttons;
            m.dialougeAnimator = animator;
            m.blueRect = blueRect;
            m.redRect = redRect;
        });
        for (var i = 0; i < BubblesPerSide; i++)
        {
            manager.heroSpeechBubble.Add(Bubble(page, $"Hero bubble {i + 1}", manager, hero: true));
            manager.villianSpeechBubble.Add(Bubble(page, $"Villain bubble {i + 1}", manager, hero: false));
        }

        var skip = UiKit.Button(buttons, "Skip", "SKIP", new Vector2(0.5f, 0f), new Vector2(300f, 130f), new Vector2(-260f, 180f), SkipColour);
        skip.OnClick += manager.SkipButton;
        var next = UiKit.Button(buttons, "Next", "NEXT", new Vector2(0.5f, 0f), new Vector2(440f, 150f), new Vector2(180f, 180f), UiKit.ButtonOrange);
        next.OnClick += manager.NextButton;

        buttons.SetActive(false);
        heading.SetActive(false);
        panel.SetActive(false);
        return manager;
    }

    /// <summary>The comic page: an ink frame round a night-blue ground with light rays from its middle.</summary>
    private static SceneObject Page(SceneObject panel)
    {
        var (frame, paper) = InkBox(panel, "Page", Paper, 18f, 12f);
        frame.Place(Centre, PageSize, new Vector2(0f, PageDrop));
        var ground = UiKit.Image(paper.SceneObject, "Ground", Colour.White, SkyGradientSprite.Value);
        ground.RectTransform.Stretch(14f);
        var rays = UiKit.Image(ground.SceneObject, "Rays", new Colour(255, 236, 200), ComicArt.PanelRays);
        rays.RectTransform.Place(Centre, new Vector2(1500f, 1500f), new Vector2(0f, 120f));
        ground.SceneObject.AddComponent<RectMask>();
        return frame.SceneObject;
    }

    /// <summary>An ink-edged box: the edge, for the caller to place, and the face inset inside it, for content.</summary>
    private static (RectTransform Edge, Image Face) InkBox(SceneObject parent, string name, Colour face, float radius, float inset)
    {
        var edge = UiKit.Image(parent, name, UiKit.Ink, cornerRadius: radius);
        var fill = UiKit.Image(edge.SceneObject, name + " face", face, cornerRadius: MathF.Max(0f, radius - inset));
        fill.RectTransform.Stretch(inset);
        return (edge.RectTransform, fill);
    }

    private static readonly Lazy<Engine.Graphics.Sprite> SkyGradientSprite =
        new(() => Engine.Graphics.SkyGradient.Create(new Colour(70, 44, 128), new Colour(22, 16, 58), name: "Dialogue ground"));

    /// <summary>The yellow caption box in the page's top-left corner: the episode's number, and under it in English.</summary>
    private static (Text Caption, Text English) EpisodeCaption(SceneObject page)
    {
        var (box, fill) = InkBox(page, "Episode caption", Caption, 0f, 6f);
        box.Place(new Vector2(0f, 1f), new Vector2(330f, 136f), new Vector2(34f, -34f));
        var text = UiKit.Text(fill.SceneObject, "Episode", DialougeSystemManager.EpisodeHeading + "1", 56f, UiKit.Ink, 0f);
        text.ShadowColour = Colour.Clear;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300f, 76f), new Vector2(0f, -4f));
        var english = UiKit.Text(fill.SceneObject, "Episode in English", DialougeSystemManager.EpisodeHeadingEnglish + "1", 36f, UiKit.Ink, 0f);
        english.ShadowColour = Colour.Clear;
        english.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300f, 48f), new Vector2(0f, 4f));
        return (text, english);
    }

    /// <summary>A speaker's portrait on a burst in a corner of the page, in a frame of the speaker's colour, with a name plate.</summary>
    private static Image Portrait(SceneObject page, string name, Engine.Graphics.Sprite backdrop, Engine.Graphics.Sprite picture, Colour colour, string label, Vector2 corner, Vector2 offset)
    {
        var (frame, band) = InkBox(page, name + " portrait frame", colour, 24f, 6f);
        frame.Place(corner, PortraitSize, offset);
        var burst = UiKit.Image(band.SceneObject, name + " backdrop", Colour.White, backdrop, cornerRadius: 14f);
        burst.RectTransform.Stretch(10f);
        var portrait = UiKit.Image(burst.SceneObject, name + " portrait", Colour.White, picture);
        portrait.RectTransform.Stretch();

        var (plate, plateFill) = InkBox(frame.SceneObject, name + " name plate", colour, 14f, 5f);
        plate.Place(new Vector2(0.5f, 0f), new Vector2(310f, 70f), new Vector2(0f, -22f));
        var text = UiKit.Text(plateFill.SceneObject, name + " name", label, 40f, Colour.White, 5f);
        text.RectTransform.Stretch();
        return portrait;
    }

    private static RectTransform BubbleAnchor(SceneObject page, string name, float x)
    {
        var anchor = page.AddChild(name).AddComponent<RectTransform>();
        anchor.Place(Centre, BubbleSize, new Vector2(x, BubbleBaseline));
        return anchor;
    }

    /// <summary>A white rounded bubble with an ink edge and a tail pointing down at its speaker's corner.</summary>
    private static SpeechBubble Bubble(SceneObject page, string name, DialougeSystemManager manager, bool hero)
    {
        var bubble = page.AddChild(name);
        bubble.AddComponent<RectTransform>().Place(Centre, BubbleSize);
        bubble.AddComponent<CanvasGroup>();
        bubble.AddComponent<ScalePopDownCO>();

        var (edge, fill) = InkBox(bubble, "Edge", Colour.White, 64f, 7f);
        edge.Stretch();
        // The tail starts at the inside of the bubble's ink edge, so its white runs on into the bubble without a seam.
        var tail = UiKit.Image(bubble, "Tail", Colour.White, ComicArt.BubbleTail);
        tail.RectTransform.Place(new Vector2(hero ? 0.18f : 0.82f, 0f), new Vector2(84f, 64f), new Vector2(0f, 7f - 64f));
        if (!hero) tail.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var text = UiKit.Text(fill.SceneObject, "Line", string.Empty, 42f, UiKit.Ink, 0f);
        text.ShadowColour = Colour.Clear;
        text.RectTransform.Stretch(26f);

        var speech = bubble.AddComponent<SpeechBubble>(s =>
        {
            s.speechBubbletext = text;
            s.dialougeSystem = manager;
        });
        bubble.SetActive(false);
        return speech;
    }

    /// <summary>The red starburst over the page's top edge that only a boss battle shows.</summary>
    private static SceneObject BossHeading(SceneObject panel)
    {
        var shadow = UiKit.Image(panel, "Boss battle heading", UiKit.Ink, ComicArt.Starburst);
        shadow.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 320f), new Vector2(0f, -64f));
        var burst = UiKit.Image(shadow.SceneObject, "Burst", ComicArt.VillainRed, ComicArt.Starburst);
        burst.RectTransform.Stretch(16f);
        var title = UiKit.Text(burst.SceneObject, "Title", BossBattleTitle, 96f, Colour.White, 9f);
        title.RectTransform.Place(Centre, new Vector2(600f, 120f), new Vector2(0f, 22f));
        var subtitle = UiKit.Text(burst.SceneObject, "Subtitle", "BOSS BATTLE", 44f, UiKit.Gold, 6f);
        subtitle.RectTransform.Place(Centre, new Vector2(500f, 60f), new Vector2(0f, -62f));
        return shadow.SceneObject;
    }
}

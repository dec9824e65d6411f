/*
 * Builds the inventory canvas and connects the three components that run it: a swipe carousel per
 * tab, InventoryAdsButtons for the video and unlock buttons, and Inventory, which is returned.
 * Build first calls BuildTab for skins and for effects; each call gives back a Tab whose slot
 * groups are still empty. Build then fills those groups through SkinSlot and PowerUpSlot, which
 * share the generic Slot. The footer buttons and the components come last, because they are handed
 * the finished groups, rows and carousels. No state is kept here between calls.
 */
using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The inventory's UI over the hero on show: the back button, the two tab headers, each tab's paged carousel of
/// slot grids with its page title, dots and arrows, and along the bottom the video button and the unlock button.
/// </summary>
public static class InventoryScreenBuilder
{
    public const string SkinsLabel = "SKINS";
    public const string EffectsLabel = "EFFECTS";
    public const string BackLabel = "<";
    public static readonly string[] SkinPageTitles = ["COMMON", "RARE", "EPIC"];
    public const string EffectsPageTitle = "TRAILS & PUNCHES";

    public const float PagesHeight = 700f;
    public const float PagesBottom = 215f;
    public const float CellSize = 190f;
    public const float CellSpacing = 18f;
    /// <summary>
    /// Three cells and two gaps make a grid 3 x 190 + 2 x 18 = 606 wide; check this against the
    /// page width before changing the columns, cell size or spacing.
    /// </summary>
    public const int Columns = 3;

    /// <summary>
    /// Runs parallel to SkinPageTitles, and is also indexed by a skin's rarity for the slot rims,
    /// so the order of the colours carries meaning.
    /// </summary>
    public static readonly Colour[] RarityColours = [new(255, 163, 0), new(0, 159, 255), new(169, 0, 255)];
    public static readonly Colour EffectsColour = new(40, 200, 170);
    private static readonly Colour SlotFace = new(40, 30, 80, 235);
    private static readonly Colour TabIdle = new(70, 56, 120);

    /// <summary>
    /// Groups and Rows run in step: index p in either belongs to page p of the tab.
    /// </summary>
    public sealed record Tab(SceneObject View, swipe Carousel, List<InventorySlotGroup> Groups, List<GridLayout> Rows);

    public static Skyline.Game.Inventory.Inventory Build(IReadOnlyList<IReadOnlyList<Skin>> skinPages, IReadOnlyList<PowerUp> powerUps)
    {
        var canvas = UiKit.Canvas("InventoryScreen", 10);
        var bottom = canvas.AddChild("Bottom");
        bottom.AddComponent<RectTransform>(r =>
        {
            // A strip across the full width, fixed to the bottom edge and growing upwards. Its
            // height is 215 + 700 + 160 = 1075: the footer buttons, the pages, and room for the
            // tab headers.
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.SizeDelta = new Vector2(0f, PagesBottom + PagesHeight + 160f);
            // Clear of the advert banner along the bottom of the screen.
            r.AnchoredPosition = new Vector2(0f, AdOverlayBuilder.BannerHeight);
        });
        var shade = UiKit.Image(bottom, "Shade", new Colour(14, 10, 32, 215), cornerRadius: 60f);
        shade.RectTransform.Stretch();
        // Must follow Stretch, since it adjusts the stretched size: 24 narrower and 40 taller than
        // the strip. The shade is the strip's first child, so the rest is drawn on top of it.
        shade.RectTransform.SizeDelta = new Vector2(-24f, 40f);
        shade.RaycastTarget = true;

        // The index is clamped, so pages beyond the known titles reuse the last title and colour:
        // a fourth page has i = 3, Math.Min(3, 2) gives 2, and it is headed "EPIC" again.
        var skins = BuildTab(bottom, "Skins", skinPages.Select((page, i) => (SkinPageTitles[Math.Min(i, SkinPageTitles.Length - 1)], RarityColours[Math.Min(i, RarityColours.Length - 1)], page.Count)).ToList());
        // BuildTab makes one group and one row per page, in page order, so p is valid for both
        // lists. The slot is parented to the row for layout and recorded in the group for the
        // logic.
        for (var p = 0; p < skinPages.Count; p++)
            foreach (var skin in skinPages[p]) skins.Groups[p].inventorySlotsSkins.Add(SkinSlot(skins.Rows[p].SceneObject, skin));
        // All effects go on a single page, whatever their number. That page and its group exist
        // even when there are no power-ups, so Groups[0] below is valid.
        var effects = BuildTab(bottom, "Effects", [(EffectsPageTitle, EffectsColour, powerUps.Count)]);
        foreach (var powerUp in powerUps) effects.Groups[0].inventorySlotsPowerUps.Add(PowerUpSlot(effects.Rows[0].SceneObject, powerUp));

        var skinsTab = TabHeader(bottom, SkinsLabel, new Vector2(-205f, PagesBottom + PagesHeight + 95f));
        var effectsTab = TabHeader(bottom, EffectsLabel, new Vector2(205f, PagesBottom + PagesHeight + 95f));

        var buttons = bottom.AddChild("Reward Buttons");
        buttons.AddComponent<RectTransform>(r => r.Stretch());
        var video = UiKit.Button(buttons, "Video button", "", new Vector2(0.5f, 0f), new Vector2(420f, 160f), new Vector2(-250f, 34f), PowerUpTryPromptBuilder.ClaimGreen);
        var videoPlay = UiKit.Image(video.SceneObject, "Video", Colour.White, InventoryIcons.Play);
        videoPlay.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(28f, 0f));
        var videoCoin = UiKit.Image(video.SceneObject, "Coin", Colour.White, CoinArt.Coin);
        videoCoin.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(76f, 76f), new Vector2(-30f, 0f));
        // Reuses the label the button was created with, empty for now. InventoryAdsButtons gets it
        // as rewardText and is the one to fill it in.
        var rewardText = LabelOf(video);
        rewardText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(190f, 110f), new Vector2(-2f, 0f));
        rewardText.FontSize = 60f;

        var unlockHolder = UiKit.Slot(buttons, "Unlock", new Vector2(480f, 170f));
        unlockHolder.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(480f, 160f), new Vector2(240f, 34f));
        // The group is on the holder, so it covers the button with its title, coin and price as
        // one.
        var unlockGroup = unlockHolder.AddComponent<CanvasGroup>();
        var unlock = UiKit.Button(unlockHolder, "Unlock button", "", new Vector2(0.5f, 0.5f), new Vector2(480f, 160f), Vector2.Zero, UiKit.ButtonOrange);
        var unlockTitle = UiKit.Text(unlock.SceneObject, "Title", "UNLOCK RANDOM", 40f, Colour.White, 6f);
        unlockTitle.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(440f, 56f), new Vector2(0f, -12f));
        var unlockCoin = UiKit.Image(unlock.SceneObject, "Coin", Colour.White, CoinArt.Coin);
        unlockCoin.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(66f, 66f), new Vector2(-100f, 18f));
        var price = LabelOf(unlock);
        price.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(240f, 80f), new Vector2(36f, 12f));
        price.FontSize = 62f;

        // The group lists are passed as the same instances the tabs hold, already filled with
        // slots by the loops above.
        var ads = buttons.AddComponent<InventoryAdsButtons>(a =>
        {
            a.inventorySlotGroupsSkins = skins.Groups;
            a.inventorySlotGroupsPowerUps = effects.Groups;
            a.swipeSkins = skins.Carousel;
            a.swipePowerUps = effects.Carousel;
            a.rewardButtonText = rewardText;
            a.skinCostButton = price;
            a.unlockButton = unlock;
            a.unlockButtonCanvasGroup = unlockGroup;
            a.coinIcon = CoinArt.Coin;
            a.lockIcon = InventoryIcons.Lock;
        });
        unlock.OnClick += ads.UnockedButton;
        video.OnClick += () =>
        {
            // The click sound is skipped when there is no audio library instance; the reward
            // request goes ahead either way.
            AudioLibraryGame.Instance?.PlaySound("ButtonClick");
            ads.RewardAdButton();
        };

        BackControl(canvas);

        var inventory = canvas.AddComponent<Skyline.Game.Inventory.Inventory>(i =>
        {
            // The tab's background image is what Inventory recolours against idleTabColour. The
            // cast yields null, not an error, if a button's target graphic is not an Image.
            i.skinsTab = skinsTab.TargetGraphic as Image;
            i.abilitiesTab = effectsTab.TargetGraphic as Image;
            i.skinsSrollView = skins.View;
            i.abilitiesSrollView = effects.View;
            i.rewardButtons = buttons;
            i.skinSwipe = skins.Carousel;
            i.powerUpsSwipe = effects.Carousel;
            i.adsButtons = ads;
            i.idleTabColour = TabIdle;
            i.horizontalLayoutGroup = skins.Rows;
            i.horizontalLayoutGroupEffects = effects.Rows;
        });
        // The two components refer to each other, so one link has to be set afterwards. Until this
        // line runs, ads has no inventory.
        ads.inventory = inventory;
        skinsTab.OnClick += inventory.ShowSkinsTab;
        effectsTab.OnClick += inventory.ShowAbilitiesTab;
        canvas.AddComponent<InventoryController>(c => c.skinsSwipe = skins.Carousel);
        return inventory;
    }

    /// <summary>
    /// Relies on UiKit.Button naming its text child "Label" and fails on the spot if it is missing,
    /// so renaming that child breaks this screen.
    /// </summary>
    private static Text LabelOf(Button button) => button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;

    private static Button TabHeader(SceneObject parent, string label, Vector2 at) =>
        UiKit.Button(parent, label + " tab", label, new Vector2(0.5f, 0f), new Vector2(380f, 120f), at, TabIdle);

    /// <summary>A tab's carousel: pages side by side in a masked scroll view, a title on each, dots and arrows above.</summary>
    private static Tab BuildTab(SceneObject parent, string name, IReadOnlyList<(string Title, Colour Colour, int Count)> pages)
    {
        var view = parent.AddChild(name + " View");
        view.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            // The view is 70 taller than the pages, which leaves a band above the scroll area for
            // the dots.
            r.SizeDelta = new Vector2(0f, PagesHeight + 70f);
            r.AnchoredPosition = new Vector2(0f, PagesBottom);
        });
        var scrollObject = view.AddChild("Scroll");
        scrollObject.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.SizeDelta = new Vector2(0f, PagesHeight);
        });
        scrollObject.AddComponent<Image>(i => i.Colour = Colour.Clear);
        scrollObject.AddComponent<RectMask>();
        var scroll = scrollObject.AddComponent<ScrollView>();
        var content = scrollObject.AddChild("Pages").AddComponent<RectTransform>(r =>
        {
            // Both anchors are at x = 0 with the pivot on the left, so the strip starts at the
            // left edge and whatever width it is given extends it to the right. No width is set
            // here.
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 0.5f);
        });
        scroll.Content = content;
        // Placed 2000 below the view to keep it out of sight. It is still needed, because the
        // scroll view and the swipe component are both given this bar and share the scroll
        // position through it.
        var bar = view.AddChild("Scrollbar").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0f), new Vector2(10f, 10f), new Vector2(0f, -2000f)));
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>();
        scroll.HorizontalScrollbar = scrollbar;
        // A single page has nowhere to scroll, so dragging is turned off for it.
        scroll.Horizontal = pages.Count > 1;

        var dots = view.AddChild("Dots").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 1f), new Vector2(300f, 50f), new Vector2(0f, -26f)));
        var groups = new List<InventorySlotGroup>();
        var rows = new List<GridLayout>();
        var buttons = new List<Button>();
        for (var i = 0; i < pages.Count; i++)
        {
            var (title, colour, count) = pages[i];
            var page = content.SceneObject.AddChild(title + " Page").AddComponent<RectTransform>();
            var heading = UiKit.Text(page.SceneObject, "Title", title, 64f, colour, 8f);
            heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 86f), new Vector2(0f, -2f));
            var grid = page.SceneObject.AddChild("Slots").AddComponent<RectTransform>(r =>
            {
                r.AnchorMin = Vector2.Zero;
                r.AnchorMax = Vector2.One;
                // The grid is 96 shorter than the page and moved down by half of that, 48. Its
                // bottom edge stays on the page's, and the space freed at the top holds the 86
                // high heading.
                r.SizeDelta = new Vector2(0f, -96f);
                r.AnchoredPosition = new Vector2(0f, -48f);
            }).SceneObject.AddComponent<GridLayout>(g =>
            {
                g.CellSize = new Vector2(CellSize, CellSize);
                g.Columns = Columns;
                g.Spacing = CellSpacing;
                g.RowSpacing = CellSpacing;
                g.Alignment = new Vector2(0.5f, 1f);
            });
            rows.Add(grid);
            // Added empty; Build puts the slots in after this method returns.
            groups.Add(page.SceneObject.AddComponent<InventorySlotGroup>());
            // Has to stay below the two additions above: a lone page still needs its row and
            // group, and goes without just the dot.
            if (pages.Count <= 1) continue;
            var dot = UiKit.Image(dots.SceneObject, "Dot" + i.ToString(CultureInfo.InvariantCulture), Colour.White, cornerRadius: 20f);
            dot.RaycastTarget = true;
            // Centres the dots whatever their number: three pages give x = -70, 0 and 70, two give
            // -35 and 35.
            dot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2(70f * (i - (pages.Count - 1) / 2f), 0f));
            buttons.Add(dot.SceneObject.AddComponent<Button>(b => b.TargetGraphic = dot));
        }
        // Created after the loop so that it receives the complete list of dots, in page order. For
        // a single page the list is empty.
        var carousel = content.SceneObject.AddComponent<swipe>(s =>
        {
            s.scrollbar = scrollbar;
            s.imageContent = dots.SceneObject;
            s.buttons = buttons;
        });
        // Takes the masked scroll area as its viewport, since the pages have been given no size or
        // position of their own above.
        content.SceneObject.AddComponent<CarouselPages>(s => s.viewport = scrollObject.GetComponent<RectTransform>());
        if (pages.Count > 1)
        {
            Arrow(view, "Previous", -1f).OnClick += carousel.ClickPreviousButton;
            Arrow(view, "Next", 1f).OnClick += carousel.ClickNextButton;
        }
        return new Tab(view, carousel, groups, rows);
    }

    private static Button Arrow(SceneObject view, string name, float side)
    {
        // The side picks edge and direction together: -1 gives anchor x = 0 and an offset of 90, 1
        // gives anchor x = 1 and an offset of -90, so both arrows sit 90 in from their own edge.
        var arrow = UiKit.Button(view, name, side < 0f ? "<" : ">", new Vector2(0.5f + side * 0.5f, 1f), new Vector2(100f, 100f), new Vector2(-side * 90f, -58f), UiKit.ButtonBlue);
        return arrow;
    }

    /// <summary>
    /// The rim follows the skin's own rarity and not the page it is shown on. Values out of range
    /// are clamped, so a rarity of 5 takes the last colour and -1 the first, where plain indexing
    /// would throw.
    /// </summary>
    private static InventorySlotSkin SkinSlot(SceneObject row, Skin skin) =>
        Slot<InventorySlotSkin>(row, skin.name, RarityColours[Math.Clamp(skin.rarity, 0, RarityColours.Length - 1)], s => s.loadedSkin = skin);

    private static InventorySlotPowerUps PowerUpSlot(SceneObject row, PowerUp powerUp) =>
        Slot<InventorySlotPowerUps>(row, powerUp.name, EffectsColour, s => s.loadedPowerUp = powerUp);

    /// <summary>A slot: a rim of the item's rarity colour, a dark face that is the button, the picture, a padlock
    /// in the corner and a gold selection frame over it all.</summary>
    private static T Slot<T>(SceneObject row, string name, Colour rim, Action<T> item) where T : InventorySlot, new()
    {
        // Rim, lock and selection frame are siblings in the cell, in drawing order, so the frame
        // ends up over the padlock and the picture.
        var cell = UiKit.Slot(row, name, new Vector2(CellSize, CellSize));
        var edge = UiKit.Image(cell, "Rim", rim, cornerRadius: 34f);
        edge.RectTransform.Stretch();
        var face = UiKit.Image(edge.SceneObject, "Face", SlotFace, cornerRadius: 28f);
        face.RectTransform.Stretch(8f);
        face.RaycastTarget = true;
        var button = face.SceneObject.AddComponent<Button>(b => b.TargetGraphic = face);
        // Has no sprite yet; the slot component receives it as displayImage together with the item
        // it stands for.
        var picture = UiKit.Image(face.SceneObject, "Picture", Colour.White);
        picture.RectTransform.Stretch(10f);
        var lockIcon = UiKit.Image(cell, "Lock", Colour.White, InventoryIcons.Lock);
        lockIcon.RectTransform.Place(new Vector2(1f, 0f), new Vector2(64f, 64f), new Vector2(-36f, 36f));
        var box = UiKit.Image(cell, "Selected", UiKit.Gold, InventoryIcons.Frame);
        // The negative inset pushes the frame 12 beyond the cell on all sides, which stays within
        // the 18 gap to the next cell.
        box.RectTransform.Stretch(-12f);
        // Starts unselected. The tick is a child of the frame, so it appears and disappears with
        // it.
        box.SceneObject.SetActive(false);
        var tick = UiKit.Image(box.SceneObject, "Tick", Colour.White, RewardArt.Tick);
        tick.RectTransform.Place(new Vector2(1f, 1f), new Vector2(64f, 64f), new Vector2(-20f, -20f));
        var slot = cell.AddComponent<T>(s =>
        {
            // Lets the caller set the one field that differs by type, loadedSkin or loadedPowerUp,
            // while the references below are shared by both kinds of slot.
            item(s);
            s.displayImage = picture;
            s.selectionBox = box;
            s.lockIcon = lockIcon.SceneObject;
            s.button = button;
        });
        button.OnClick += slot.SelectItem;
        return slot;
    }

    private static void BackControl(SceneObject canvas)
    {
        var back = UiKit.Button(canvas, "Back", BackLabel, new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(100f, -100f), UiKit.ButtonBlue);
        var control = back.SceneObject.AddComponent<BackButton>();
        // Leaving goes through GoBackWithAds on the button's own BackButton component, after the
        // click sound if an audio library exists.
        back.OnClick += () =>
        {
            AudioLibraryGame.Instance?.PlaySound("ButtonClick");
            control.GoBackWithAds();
        };
    }
}

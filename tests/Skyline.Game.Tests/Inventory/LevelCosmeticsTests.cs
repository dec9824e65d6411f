/*
 * Checks what the saved skin and power-up do to the hero in a running level, and what becomes of
 * the power-up tried through the bubble. Each test builds its own InventorySceneFixture on the
 * bubble level, with the default save or one shaped by Owning, and disposes it at the end. The
 * scene is then reached through the static Instance properties, so these are read only once the
 * fixture stands. A trial runs from Touch to ShowWinScreen to the prompt, where claiming or losing
 * decides what game.Saved holds.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.Inventory;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Inventory;

public class LevelCosmeticsTests
{
    /// <summary>The second level holds a power-up bubble.</summary>
    private const string BubbleLevel = "LEVEL_2";

    /// <summary>
    /// Builds the edit and leaves it to the fixture to run on its save. "Classic" and "Normal" are
    /// put in front by this method, so callers pass only the extras: Owning(["Knight"], []) owns
    /// Classic and Knight. A skin or power-up left null means nothing is chosen in the save.
    /// </summary>
    private static Action<SavingModel> Owning(string[] skins, string[] powerUps, string? skin = null, string? powerUp = null) => s =>
    {
        s.inventoryInitialised = true;
        s.skinsUnlocked = ["Classic", .. skins];
        // Locked is the catalogue minus the list set just above, so the unlocked list must be
        // filled first. Together they cover the catalogue with no name in both.
        s.skinsLocked = [.. GameSkins.All.Select(k => k.name).Except(s.skinsUnlocked)];
        s.powerUpUnlocked = ["Normal", .. powerUps];
        s.powerUpLocked = [.. GamePowerUps.All.Select(p => p.name).Except(s.powerUpUnlocked)];
        s.currentSkinData = skin;
        s.currentPowerUpData = powerUp;
    };

    [Fact]
    public void The_hero_starts_a_level_in_the_saved_skin_and_power_up_wearing_copies_of_the_suit_that_its_flash_can_change()
    {
        using var game = new InventorySceneFixture(BubbleLevel, save: Owning(["Knight"], ["Fire"], "Knight", "Fire"));
        var dresser = ZovareDuvSkinManager.Instance!;
        var knight = GameSkins.All.Single(s => s.name == "Knight");

        Assert.Same(knight, dresser.currentSkin);
        Assert.Equal("Knight Crest(Clone)", Assert.Single(Children(dresser.headAttachment!)));
        Assert.Equal("Knight Cape(Clone)", Assert.Single(Children(dresser.backAttachment!)));
        Assert.Equal("Fire trail(Clone)", InventoryTrailsSpawner.Instance!.Trail!.Name);
        Assert.Same(GamePowerUps.All.Single(p => p.name == "Fire").punchEffect, PunchCollider.Instance!.hitEffect);

        // The chest stands for the whole suit: its renderer must hold a different material object
        // from the catalogue's, yet with the same base colour.
        var chest = dresser.zovareduvMesh.First(p => p.Part == BodyPart.Chest);
        var shared = knight.skinMaterial.MaterialFor(chest.Part, chest.Side);
        Assert.NotSame(shared, chest.Renderer.SharedMaterial);
        Assert.Equal(shared.BaseColour, chest.Renderer.SharedMaterial!.BaseColour);
        var health = SceneObject.FindObjectOfType<ZovareDuvHealthBar>()!;
        // The health bar must hold the dresser's own collection of copies. Draining their
        // saturation to 0 then has to leave the catalogue material at 1, or one hit would grey the
        // skin wherever else it is used.
        Assert.Same(dresser.bodyMaterials, health.zovareduvMesh);
        foreach (var m in health.zovareduvMesh) m.SetFloat(Material.SaturationProperty, 0f);
        Assert.Equal(1f, shared.Saturation);
    }

    [Fact]
    public void A_skin_without_attachments_leaves_both_sockets_empty_after_one_with_them()
    {
        using var game = new InventorySceneFixture(BubbleLevel, save: Owning(["Knight"], [], "Knight"));
        var dresser = ZovareDuvSkinManager.Instance!;
        // Material and pictures are borrowed from the catalogue's first skin, so the missing
        // attachments are what sets this one apart. The "is var s0" pattern matches whatever it is
        // given and serves only to name that skin inside the expression.
        var bare = new Skin("Bare", "Bare", SkinRarity.Common, GameSkins.All[0].skinMaterial, GameSkins.All[0] is var s0 ? new SkinPictures(_ => s0.inventoryImage, _ => s0.rewardImage, _ => s0.fullBodyImage) : null!);

        dresser.ApplySkinInventory(bare);
        game.Host.RunFrames(1);

        Assert.Empty(Children(dresser.headAttachment!));
        Assert.Empty(Children(dresser.backAttachment!));
        Assert.True(dresser.visor!.Enabled);
        // Dressing the hero this way changes what is worn and not what is saved.
        Assert.Equal("Knight", game.Saved.currentSkinData);
    }

    [Fact]
    public void Swinging_through_the_bubble_puts_its_power_up_on_at_once_for_this_level_only()
    {
        using var game = new InventorySceneFixture(BubbleLevel);
        var bubble = PowerUpTryBubble.Instance!;
        var tried = bubble.loadedPowerUp!;
        Assert.Contains(tried.name, game.Catalogue.powerUpLocked);
        // Counts the sounds played so far, so that the search for "CollectKey" can skip them and
        // see only what the touch set off.
        var played = AudioSystem.Current?.Silent?.Plays.Count ?? 0;
        // A plain hit shown and gone before the trial leaves a spare copy in the fist's pool.
        PunchCollider.Instance!.GetHitEffect()!.SetActive(true);
        game.Host.RunSeconds(1.5f);

        Touch(game, bubble);

        Assert.True(bubble.hasTriedPowerUp);
        Assert.Contains("CollectKey", AudioSystem.Current!.Silent!.Plays.Skip(played).Select(p => p.ClipName));
        Assert.Equal(tried.name + " trail(Clone)", InventoryTrailsSpawner.Instance!.Trail!.Name);
        Assert.Same(tried.punchEffect, PunchCollider.Instance!.hitEffect);
        // The effect must come from the tried power-up although a plain copy is already pooled.
        // After 1.5 seconds it has switched itself off, and asking again must hand back the same
        // object, which shows that the new pool reuses its copies.
        var hit = PunchCollider.Instance.GetHitEffect()!;
        Assert.Equal(tried.name + " punch(Clone)", hit.Name);
        hit.SetActive(true);
        game.Host.RunSeconds(1.5f);
        Assert.False(hit.ActiveSelf);
        Assert.Same(hit, PunchCollider.Instance.GetHitEffect());
        // Only the visible bubble goes away after the trial; its collider stays enabled.
        Assert.False(bubble.bubbleGO!.ActiveSelf);
        Assert.True(bubble.collider!.Enabled);
        // The trial is worn but not owned: the save names no chosen power-up and still lists this
        // one as locked.
        Assert.Null(game.Saved.currentPowerUpData);
        Assert.Contains(tried.name, game.Saved.powerUpLocked);
    }

    [Fact]
    public void The_bubble_waits_out_of_sight_under_the_home_overlay_and_floats_in_the_level_once_the_player_starts()
    {
        using var game = new InventorySceneFixture(BubbleLevel);
        var bubble = PowerUpTryBubble.Instance!;
        Assert.NotNull(bubble.loadedPowerUp);
        Assert.False(bubble.bubbleGO!.ActiveSelf, "hidden while the home overlay's buttons stand over the view");

        HomeScreen_UI.Instance!.StartGame();
        game.Host.RunFrames(2);

        Assert.True(bubble.bubbleGO.ActiveSelf);
        Assert.True(bubble.collider!.Enabled);
    }

    [Fact]
    public void With_every_power_up_owned_the_bubble_hides_and_cannot_be_touched()
    {
        // Skip(1) leaves out the catalogue's first entry because Owning adds "Normal" itself. The
        // two have to be the same entry for the locked list to come out empty, which is what
        // leaves the bubble nothing to load.
        using var game = new InventorySceneFixture(BubbleLevel, save: Owning([], [.. GamePowerUps.All.Select(p => p.name).Skip(1)]));
        var bubble = PowerUpTryBubble.Instance!;

        Assert.Null(bubble.loadedPowerUp);
        Assert.False(bubble.bubbleGO!.ActiveSelf);
        Assert.False(bubble.collider!.Enabled);
    }

    [Fact]
    public void Winning_after_a_trial_reveals_the_offer_step_by_step_and_claiming_it_keeps_the_power_up_and_leads_to_the_effects_tab()
    {
        using var game = new InventorySceneFixture(BubbleLevel);
        var bubble = PowerUpTryBubble.Instance!;
        var tried = bubble.loadedPowerUp!;
        Touch(game, bubble);
        game.Host.RunSeconds(3f);
        var prompt = PowerUpTryPrompt.Instance!;
        var state = GameStateManager.Instance!;

        state.ShowWinScreen();
        // The prompt comes up in place of the win screen, which must wait until the offer is
        // answered.
        Assert.True(prompt.powerUpPanel!.ActiveSelf);
        Assert.False(state.winScreen!.ActiveSelf);
        Assert.Same(tried.displayImage, prompt.powerUpImage!.Sprite);
        // Times are seconds since ShowWinScreen. Each part is looked at 0.05 s before and after
        // its moment, so entries must stay in rising order and more than 0.1 s apart. For the
        // second, 0.8 - 0.05 - 0.45 runs 0.3 s to reach 0.75, then 0.1 s more to reach 0.85.
        var reveal = new (float At, SceneObject Part)[] { (0.4f, prompt.showCard!), (0.8f, prompt.showPrice!), (1.2f, prompt.showClaimButton!), (2.7f, prompt.loseItButtonGO!) };
        var elapsed = 0f;
        foreach (var (at, part) in reveal)
        {
            game.Host.RunSeconds(at - 0.05f - elapsed);
            Assert.False(part.ActiveSelf, part.Name + " too early");
            game.Host.RunSeconds(0.1f);
            Assert.True(part.ActiveSelf, part.Name + " too late");
            elapsed = at + 0.05f;
        }

        // Claiming is paid for with a rewarded advert, so one has to be ready before the button is
        // pressed.
        AdsManager.Instance!.LoadRewardAd();
        Assert.True(game.Host.RunUntil(() => AdsManager.Instance.RewardedVideoReady, 300));
        prompt.ClaimPowerUpBTN();
        Assert.True(game.Host.RunUntil(() => state.winScreen.ActiveSelf, 600));

        Assert.False(prompt.powerUpPanel.ActiveSelf);
        // A claim moves the name from locked to unlocked, makes it the chosen power-up and raises
        // the flag for the power-ups tab, checked at the end through isPowerUps.
        var saved = game.Saved;
        Assert.Contains(tried.name, saved.powerUpUnlocked);
        Assert.DoesNotContain(tried.name, saved.powerUpLocked);
        Assert.Equal(tried.name, saved.currentPowerUpData);
        Assert.True(saved.showPowerUpsInventory);

        // The advert's overlay leaves a moment after the video.
        game.Host.RunSeconds(1.5f);
        var win = state.winScreen.GetComponent<WinScreen>()!;
        Assert.True(game.Host.RunUntil(() => win.continueButton1!.ActiveSelf, 300), "continue should come up");
        var next = win.continueButton1!.GetComponentInChildren<Skyline.Engine.UI.Button>()!;
        game.Tap(next);
        game.Host.RunFrames(3);
        Assert.Equal(SceneNames.Inventory, game.Host.ActiveScene.Name);
        game.Host.RunSeconds(1f);
        Assert.True(Skyline.Game.Inventory.Inventory.Instance!.isPowerUps);
    }

    [Fact]
    public void Letting_the_tried_power_up_go_opens_the_win_screen_and_the_next_level_starts_in_the_saved_one()
    {
        using var game = new InventorySceneFixture(BubbleLevel);
        var bubble = PowerUpTryBubble.Instance!;
        var tried = bubble.loadedPowerUp!;
        Touch(game, bubble);
        game.Host.RunSeconds(3f);
        var state = GameStateManager.Instance!;

        state.ShowWinScreen();
        // Three seconds is past the 2.7 at which the button for losing the offer appears.
        game.Host.RunSeconds(3f);
        PowerUpTryPrompt.Instance!.LoseItBTN();

        Assert.True(state.winScreen!.ActiveSelf);
        Assert.Contains(tried.name, game.Saved.powerUpLocked);
        Assert.False(game.Saved.showPowerUpsInventory);
        // Loading the level again drops what was worn in the last one, so the hero falls back on
        // the save, where the tried power-up was never chosen.
        game.Host.LoadScene(BubbleLevel);
        game.Host.RunFrames(5);
        Assert.Equal("Normal", ZovareDuvPowerUpManager.Instance!.currentPowerUp!.name);
    }

    [Fact]
    public void A_level_started_from_its_home_overlay_reports_the_skin_and_power_up_worn()
    {
        using var game = new InventorySceneFixture(BubbleLevel, save: Owning(["Knight"], ["Fire"], "Knight", "Fire"));
        var state = GameStateManager.Instance!;
        Assert.Same(PlayerInventory.Instance, state.Inventory);

        HomeScreen_UI.Instance!.StartGame();
        game.Host.RunFrames(2);

        var analytics = (LocalAnalytics)PlatformServices.Of(game.Host.Runtime).Analytics!;
        // Flushed first so that lines still held in memory are in the file before it is read.
        analytics.File.Flush();
        var lines = File.ReadAllLines(Path.Combine(game.DataFolder, LocalAnalytics.FileName));
        Assert.Contains(lines, l => l.Contains("SkinUsedOnStart_Knight", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("PowerUpUsedOnStart_Fire", StringComparison.Ordinal));
    }

    /// <summary>Puts the hero's body where the bubble floats and lets the physics notice.</summary>
    private static void Touch(InventorySceneFixture game, PowerUpTryBubble bubble)
    {
        // Body and transform are both moved, so that they agree on where the hero is. The frames
        // that follow give the physics time to report the overlap, so callers can check its
        // effects straight after.
        var hero = Player.Instance!;
        var body = hero.GetComponent<Rigidbody>()!;
        body.Position = bubble.Transform.Position;
        hero.Transform.Position = bubble.Transform.Position;
        game.Host.RunFrames(4);
    }

    /// <summary>
    /// Names of the direct children only, in socket order; an instantiated copy carries "(Clone)"
    /// after its name.
    /// </summary>
    private static List<string> Children(Transform socket) =>
        Enumerable.Range(0, socket.ChildCount).Select(i => socket.GetChild(i).SceneObject.Name).ToList();
}

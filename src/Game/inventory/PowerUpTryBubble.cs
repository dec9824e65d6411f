using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// A bubble floating in the level with a power-up the player does not own yet. The hero swinging through it wears
/// that power-up for the rest of the level, in a short slow motion; the win then offers to keep it.
/// </summary>
public sealed class PowerUpTryBubble : Singleton<PowerUpTryBubble>, ILevelPowerUpTry
{
    public const string TouchSound = "CollectKey";

    public Image? powerUpBubbleImage;
    public PowerUp? loadedPowerUp;
    public SceneObject? bubbleGO;
    public SceneObject? canvas;
    public Template? particleEffect;
    public Collider? collider;
    public bool hasTriedPowerUp;

    /// <summary>The prompt that offers to keep the tried power-up; null when the level has none.</summary>
    public PowerUpTryPrompt? prompt;

    public bool HasTriedPowerUp => hasTriedPowerUp && loadedPowerUp is not null;

    protected override void Start()
    {
        if (IsDuplicate) return;
        InitialiseBubble();
    }

    /// <summary>The bubble waits out of sight while the home overlay lies over the opening view, where its buttons and
    /// labels would stand over it, and floats there once the overlay is gone.</summary>
    protected override void Update()
    {
        if (IsDuplicate || bubbleGO is null || hasTriedPowerUp || loadedPowerUp is null) return;
        var shown = HomeScreen_UI.Instance is not { SceneObject.ActiveInHierarchy: true };
        if (bubbleGO.ActiveSelf != shown) bubbleGO.SetActive(shown);
    }

    public void InitialiseBubble()
    {
        if (canvas?.GetComponent<Canvas>() is { } worldCanvas && Skyline.Engine.Graphics.Camera.Main is { } camera) worldCanvas.WorldCamera = camera;
        var catalogue = InventoryDataBase.Instance;
        if (catalogue is not null && catalogue.AvailablePowerUps() && catalogue.ReturnRandomPowerUp() is { } powerUp)
        {
            loadedPowerUp = powerUp;
            if (powerUpBubbleImage is not null) powerUpBubbleImage.Sprite = powerUp.displayImage;
            return;
        }
        bubbleGO?.SetActive(false);
        if (collider is not null) collider.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != GameLayers.Player || hasTriedPowerUp || loadedPowerUp is null) return;
        HapticFeedBackManager.Instance?.VibrationHit();
        AudioLibraryGame.Instance?.PlaySound(TouchSound);
        EquipPowerUp();
    }

    /// <summary>The hero puts the bubble's power-up on for this level: new trail, new punch effect, no save.</summary>
    public void EquipPowerUp()
    {
        if (loadedPowerUp is not { } powerUp) return;
        if (powerUp.punchEffect is { } effect) SceneObject.Instantiate(effect, Transform.Position, System.Numerics.Quaternion.Identity);
        if (particleEffect is not null) SceneObject.Instantiate(particleEffect, Transform.Position, System.Numerics.Quaternion.Identity);
        ZovareDuvPowerUpManager.Instance?.ApplyPowerUp(powerUp);
        PunchCollider.Instance?.EquipPunchEffect();
        bubbleGO?.SetActive(false);
        hasTriedPowerUp = true;
        CameraFollow.Instance?.PlayGlobalSlomo(CameraFollow.HostageSlomo, SceneObject);
    }

    public bool InitialisePrompt()
    {
        if (prompt is null || !HasTriedPowerUp) return false;
        prompt.InitialisePrompt();
        return true;
    }
}

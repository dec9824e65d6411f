using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Inventory;

/// <summary>
/// Dresses the hero in a skin: the suit over its parts and the attachments in its head and back sockets. In a
/// level the hero wears copies of the suit's materials, so its hit flash and its grey on death stay on this hero
/// instead of reaching every figure that wears the same skin.
/// </summary>
public sealed class ZovareDuvSkinManager : Singleton<ZovareDuvSkinManager>
{
    public const float BoundsDelay = 0.2f;

    public List<SuitPiece> zovareduvMesh = new();
    public Transform? headAttachment;
    public Transform? backAttachment;

    /// <summary>The figure's own face, hidden while a head attachment brings its own.</summary>
    public MeshRenderer? visor;

    /// <summary>Copies the suit's materials for this hero alone (set in a level).</summary>
    public bool ownMaterials;

    /// <summary>The materials the hero's parts and attachments now wear; the health bar flashes these.</summary>
    public readonly List<Material> bodyMaterials = new();

    public SuitMaterial? currentMaterial;
    public Skin? currentSkin;

    /// <summary>Told after every change of look, so the figure's bounds can follow.</summary>
    public Action? boundsChanged;

    private readonly Dictionary<Material, Material> copies = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly WaitForSeconds boundsWait = new(BoundsDelay);

    protected override void Start()
    {
        if (IsDuplicate) return;
        // The selection is only put on: it is already the save's, or the free skin of a player who chose none.
        if (PlayerInventory.Instance?.currentSkin is { } skin) ApplySkinInventory(skin);
    }

    /// <summary>Puts the skin on and makes it the player's selection (saved).</summary>
    public void ApplySkin(Skin skin)
    {
        ApplySkinInventory(skin);
        PlayerInventory.Instance?.SetCurrentSkin(skin);
    }

    /// <summary>Puts the skin on for a look only: the saved selection stays as it was.</summary>
    public void ApplySkinInventory(Skin skin)
    {
        currentSkin = skin;
        currentMaterial = skin.skinMaterial;
        SkinLook.ApplyTo(skin, zovareduvMesh, headAttachment, backAttachment);
        if (visor is not null) visor.Enabled = skin.headAttachment is null;
        CollectMaterials();
        RecaculateBounds();
    }

    /// <summary>The figure's bounds a moment after a change, once the new attachments have been placed.</summary>
    public void RecaculateBounds()
    {
        if (boundsChanged is not null && IsActiveAndEnabled) StartRoutine(BoundsLater());
    }

    private IEnumerator BoundsLater()
    {
        yield return boundsWait;
        boundsChanged?.Invoke();
    }

    private void CollectMaterials()
    {
        bodyMaterials.Clear();
        renderers.Clear();
        foreach (var piece in zovareduvMesh) renderers.Add(piece.Renderer);
        AddRenderersUnder(headAttachment);
        AddRenderersUnder(backAttachment);
        foreach (var renderer in renderers)
        {
            if (renderer.SharedMaterial is not { } shared) continue;
            var worn = ownMaterials ? CopyOf(shared) : shared;
            renderer.SharedMaterial = worn;
            if (!bodyMaterials.Contains(worn)) bodyMaterials.Add(worn);
        }
    }

    private void AddRenderersUnder(Transform? socket)
    {
        socket?.SceneObject.GetComponentsInChildren(renderers);
    }

    private Material CopyOf(Material shared)
    {
        if (copies.ContainsValue(shared)) return shared;
        if (!copies.TryGetValue(shared, out var copy))
        {
            copy = new Material(shared);
            copies.Add(shared, copy);
        }
        return copy;
    }
}

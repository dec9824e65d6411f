namespace Skyline.Game.Core;
/// <summary>
/// Progress and scene-flow values kept as public fields, which System.Text.Json writes only with
/// IncludeFields on; levelTextNumber and levelIndex start at 1.
/// </summary>
public sealed class SavingModel
{
    public int currentWorldLevel; public int worldIndex; public int levelTextNumber = 1; public int levelIndex = 1; public string? levelName;
    public bool canIterateLevel; public string? levelEvent; public int lastMotherShip;
    public int lastSceneIndex; public bool newSkinAvailable; public bool canAccessChestRoom; public bool showRareInventory; public bool showEpicInventory; public bool showPowerUpsInventory;
}

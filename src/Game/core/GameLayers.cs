using Skyline.Engine.Physics;

namespace Skyline.Game.Core;

/// <summary>The game's collision layers: the numbers the level content uses and the names ray casts ask for.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int HostageSaved = 5;
    public const int Walls = 6;
    public const int ShotPlane = 7;
    public const int Object = 8;
    public const int Player = 9;
    public const int Enemy = 10;
    public const int SafeZone = 11;
    public const int Caught = 12;
    public const int Bullet = 13;
    public const int Key = 14;

    /// <summary>
    /// The windows, roof lines and outlines of the buildings a line holds on: drawn with those buildings and hidden with
    /// them when the win empties the scene, but never a wall themselves (they carry no collider).
    /// </summary>
    public const int Dressing = 15;
    public const int HostageLanded = 16;
    public const int ConnectedHostage = 17;
    public const int Obsticle = 19;

    /// <summary>Names the layers on the running engine so masks can be built by name.</summary>
    public static void Register()
    {
        LayerNames.Set(Default, "Default");
        LayerNames.Set(HostageSaved, "HostageSaved");
        LayerNames.Set(Walls, "Walls");
        LayerNames.Set(ShotPlane, "ShotPlane");
        LayerNames.Set(Object, "Object");
        LayerNames.Set(Player, "Player");
        LayerNames.Set(Enemy, "Enemy");
        LayerNames.Set(SafeZone, "SafeZone");
        LayerNames.Set(Bullet, "Bullet");
        LayerNames.Set(Key, "Key");
        LayerNames.Set(Dressing, "Dressing");
        LayerNames.Set(ConnectedHostage, "ConnectedHostage");
        LayerNames.Set(Obsticle, "Obsticle");
    }
}

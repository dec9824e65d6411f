using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Enemies;

/// <summary>Plays the hostage effects at the hero: one that follows the hero as a hostage is taken, one left where it is let go.</summary>
public sealed class HostageFinder : Singleton<HostageFinder>
{
    public Image? spriteImage;
    public SceneObject? safeZoneTarget;
    public SceneObject? zovareduv;
    public Template? hostageCollectionEffect;
    public Template? hostageReleaseEffect;

    public void HostageCollected()
    {
        if (zovareduv is not null) hostageCollectionEffect?.Instantiate(zovareduv.Transform, zovareduv.Transform.Position, null);
    }

    public void HostageReleased()
    {
        if (zovareduv is not null) hostageReleaseEffect?.Instantiate(null, zovareduv.Transform.Position, null);
    }
}

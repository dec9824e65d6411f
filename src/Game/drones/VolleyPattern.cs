namespace Skyline.Game.Drones;

/// <summary>A timed pattern a drone's gun fires shot by shot: the gap before each shot and what one shot does.</summary>
public sealed record VolleyPattern(float Gap, Action<ShootingMechanic> Shot);

namespace Skyline.Engine;

/// <summary>Short paths to the running engine's shared services for game code.</summary>
public static class Runtime
{
    public static EngineLog Log => EngineRuntime.Require().Log;

    public static GameRandom Random => EngineRuntime.Require().Random;

    public static IClock Clock => EngineRuntime.Require().Clock;

    public static DataStore Storage => EngineRuntime.Require().Storage;
}

using Skyline.Engine.Audio;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Music;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Templates;

/// <summary>Makes the two persistent sound libraries (the game's, with every sound and a pool of sources, and the
/// menu's) and the music director.</summary>
public static class AudioLibraryBuilder
{
    /// <summary>Enough for a punch, an explosion, shots and coins at once; more would only pile up noise.</summary>
    public const int SourceCount = 8;

    /// <summary>Creates both libraries, or returns the game's library when it already exists.</summary>
    public static AudioLibraryGame Create(int sourceCount = SourceCount)
    {
        if (AudioLibraryGame.Instance is { IsAlive: true } existing) return existing;
        var table = GameSounds.CreateTable();
        var menu = table.Where(s => GameSounds.MenuNames.Contains(s.name)).ToArray();
        var library = CreateGameLibrary(table, sourceCount);
        CreateMenuLibrary(menu);
        CreateMusicDirector(AudioSystem.Current?.Backend.IsAudible == true ? MusicShelf.Synthesised() : MusicShelf.StandIns());
        return library;
    }

    /// <summary>The music director, playing from the shelf given, or the one already running.</summary>
    public static MusicDirector CreateMusicDirector(MusicShelf shelf)
    {
        if (MusicDirector.Instance is { IsAlive: true } existing) return existing;
        var root = new SceneObject(nameof(MusicDirector));
        return root.AddComponent<MusicDirector>(director => director.shelf = shelf);
    }

    /// <summary>The game's library alone, with the sounds and number of sources given.</summary>
    public static AudioLibraryGame CreateGameLibrary(Sound[] sounds, int sourceCount)
    {
        var root = new SceneObject(nameof(AudioLibraryGame));
        var sources = new List<AudioSource>(sourceCount);
        for (var i = 0; i < sourceCount; i++) sources.Add(root.AddComponent<AudioSource>());
        return root.AddComponent<AudioLibraryGame>(library =>
        {
            library.audioLibraryList = sounds;
            library.audioSourceList = sources;
        });
    }

    /// <summary>The menu's library alone: the sounds given and one source of its own.</summary>
    public static AudioLibraryUI CreateMenuLibrary(Sound[] sounds)
    {
        var root = new SceneObject(nameof(AudioLibraryUI));
        root.AddComponent<AudioSource>();
        return root.AddComponent<AudioLibraryUI>(library => library.audioLibraryMenuUI = sounds);
    }
}

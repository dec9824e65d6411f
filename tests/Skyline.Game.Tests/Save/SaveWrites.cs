using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

/// <summary>
/// The save on the disk when the watch began, then every distinct save the game puts there, in order, read back as
/// each save is asked for. A save asked for
/// inside a gathered step finds the file as it was and adds nothing; the step's one write is seen at its end.
/// </summary>
internal sealed class SaveWrites
{
    private readonly string path;

    public SaveWrites(string path)
    {
        this.path = path;
        Read();
        SavingLoadingManager.Instance!.SaveGame += Read;
    }

    public List<string> Texts { get; } = new();

    private void Read()
    {
        if (!File.Exists(path)) return;
        var text = File.ReadAllText(path);
        if (Texts.Count == 0 || Texts[^1] != text) Texts.Add(text);
    }
}

using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Tests.Audio;

namespace Skyline.Game.Tests.Inventory;

public class CosmeticsWindowTests
{
    /// <summary>The pictures are kept here after the run, to be looked at.</summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "skyline-cosmetics");

    private static string Shoot(string scene, int frames)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, scene + ".png");
        var data = Directory.CreateTempSubdirectory("skyline-cosmetics-save-").FullName;
        var log = new StringWriter();
        var host = new WindowHost(new WindowHostOptions { DataFolder = data, ScreenshotPath = path, Frames = frames, Seed = 1 });
        var code = host.Run(CosmeticsLineup.AddTo(GameScenes.CreateCatalogue()), runtime => GameBoot.Boot(runtime, scene), log);
        Directory.Delete(data, true);
        Assert.True(code == 0, $"the window run failed: {log}");
        return path;
    }

    [DisplayFact]
    public void Every_skin_stands_in_the_line_up()
    {
        var path = Shoot(CosmeticsLineup.Skins, 20);
        Assert.True(File.Exists(path));
    }

    [DisplayFact]
    public void Every_power_up_punches_and_trails_in_the_line_up()
    {
        var path = Shoot(CosmeticsLineup.PowerUps, 50);
        Assert.True(File.Exists(path));
    }

    [DisplayFact]
    public void Every_item_s_picture_shows_on_a_screen()
    {
        var path = Shoot(CosmeticsLineup.Pictures, 10);
        Assert.True(File.Exists(path));
    }
}

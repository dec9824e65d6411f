/*
 * Compares the icon drawn by GameIcon with the committed picture, checks its shape, and checks
 * that PNG, ICO and ICNS files hold the right bytes. The container tests find the embedded picture
 * by following the file's own size and offset fields, through IcoPicture or IcnsPicture, and
 * compare it with the PNG beside it. Apart is the shared measure of how far two colours differ.
 */
using System.Buffers.Binary;
using Skyline.App;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;

namespace Skyline.Game.Tests.App;

/// <summary>The icon the archives and the window carry is the one the game's art draws, in files each desktop reads.</summary>
public sealed class GameIconTests
{
    private static readonly string IconFolder = Path.Combine(Checkout.Root, "assets", "icon");

    [Fact]
    public void TheCommittedIconIsThePictureTheArtDrawsNow()
    {
        var drawn = GameIcon.Draw();
        var committed = Screenshot.Load(Path.Combine(IconFolder, GameIcon.FileName));

        // Checked before the loop, which uses the drawn size to index both pictures.
        Assert.Equal((GameIcon.Size, GameIcon.Size), (committed.Width, committed.Height));
        var differing = 0;
        for (var y = 0; y < drawn.Height; y++)
            for (var x = 0; x < drawn.Width; x++)
                if (Apart(drawn[x, y], committed.At(x, y)) > 3) differing++;
        // A few pixels may round the other way on another machine's maths library; a changed picture moves thousands.
        Assert.True(differing < 50, $"{differing} pixels of assets/icon differ from the art: run `skyline-swing icon assets/icon`");
    }

    [Fact]
    public void TheIconIsARoundedTileWithClearCornersAndTheHeroInTheMiddle()
    {
        var icon = GameIcon.Draw();
        Assert.Equal(0, icon[0, 0].A);
        Assert.Equal(0, icon[GameIcon.Size - 1, GameIcon.Size - 1].A);
        Assert.Equal(255, icon[GameIcon.Size / 2, 4].A);
        var hero = GameSkins.All.First(s => s.name == Skyline.Game.Inventory.InventoryDataBase.FreeSkin).skinMaterial.Primary;
        // Looks down the middle column in the middle third of the rows: for a size of 256 that is
        // rows 85 to 169. One pixel within 90 of the skin's primary colour is enough, which leaves
        // room for shading.
        Assert.Contains(Enumerable.Range(GameIcon.Size / 3, GameIcon.Size / 3), y => Apart(icon[GameIcon.Size / 2, y], hero) < 90);
    }

    [Fact]
    public void APngRoundTripsThroughAnImageReaderPixelForPixel()
    {
        // Unequal sides reveal swapped width and height.
        var sprite = new Sprite("Squares", 5, 3);
        // Gives the 15 pixels different colours and alphas. Pixel 0 is (0, 255, 0, 0), fully
        // transparent but with green set, so the round trip must also keep colour that can't be
        // seen.
        for (var i = 0; i < sprite.Pixels.Length; i++) sprite.Pixels[i] = new Colour((byte)(i * 17), (byte)(255 - i * 13), (byte)(i * 7 % 256), (byte)(i * 31 % 256));
        var file = Path.Combine(Directory.CreateTempSubdirectory("skyline-png-").FullName, "squares.png");
        File.WriteAllBytes(file, PngWriter.Encode(sprite));

        var read = Screenshot.Load(file);

        Assert.Equal((5, 3), (read.Width, read.Height));
        // Pixels lie row by row: i = 7 is x = 2, y = 1.
        for (var i = 0; i < sprite.Pixels.Length; i++) Assert.Equal(sprite.Pixels[i], read.At(i % 5, i / 5));
        Directory.Delete(Path.GetDirectoryName(file)!, true);
    }

    /// <summary>The committed icon files, and those the icon command writes now: each container must hold its folder's PNG.</summary>
    [Theory]
    [InlineData(false, "skyline-swing.ico")]
    [InlineData(false, "skyline-swing.icns")]
    [InlineData(true, "skyline-swing.ico")]
    [InlineData(true, "skyline-swing.icns")]
    public void EachDesktopsIconFileHoldsThePngWhereItsReaderLooks(bool written, string name)
    {
        var folder = written ? Directory.CreateTempSubdirectory("skyline-icon-").FullName : IconFolder;
        // The command must succeed before its files are read; the committed case skips it and
        // reads the checkout's folder.
        if (written) Assert.Equal(0, Launcher.Run([IconExport.Command, folder], TextWriter.Null, TextWriter.Null));
        var png = File.ReadAllBytes(Path.Combine(folder, GameIcon.FileName));
        var file = File.ReadAllBytes(Path.Combine(folder, name));
        // Both files are already in memory, so the folder can go before the assertions. The
        // committed folder must never be deleted, hence the condition.
        if (written) Directory.Delete(folder, true);

        var (offset, length) = name.EndsWith(".ico", StringComparison.Ordinal) ? IcoPicture(file) : IcnsPicture(file);

        Assert.Equal(png, file.AsSpan(offset, length).ToArray());
    }

    /// <summary>Where an ICO's one entry says its picture lies, after checking the header and the 256-pixel size (written 0).</summary>
    private static (int Offset, int Length) IcoPicture(byte[] ico)
    {
        Assert.Equal((0, 1, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        Assert.Equal((0, 0), (ico[6], ico[7]));
        // The single entry starts at byte 6, with its picture's length 8 bytes in and the offset
        // 12 bytes in, both little-endian.
        var length = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(14));
        var offset = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(18));
        // The picture must end exactly where the file does, with nothing after it.
        Assert.Equal(ico.Length, offset + length);
        return (offset, length);
    }

    /// <summary>Where an ICNS's 256-pixel PNG entry lies, after checking the file's own length.</summary>
    private static (int Offset, int Length) IcnsPicture(byte[] icns)
    {
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        Assert.Equal("ic08", System.Text.Encoding.ASCII.GetString(icns, 8, 4));
        // The first entry starts at byte 8 with a 4-byte type and a 4-byte length, so its picture
        // starts at 16. The length includes those 8 bytes: an entry of 1008 holds a picture of
        // 1000.
        return (16, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(12)) - 8);
    }

    /// <summary>
    /// The largest difference in any one channel, alpha included: (10, 20, 30, 255) and (12, 20,
    /// 25, 255) are 5 apart. A limit therefore applies to each channel, not to their sum.
    /// </summary>
    private static int Apart(Colour a, Colour b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}

using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Art;

/// <summary>
/// The game's icon, made of its own pictures: the hero in the suit every player starts in, hanging from a web line
/// under the first world's dusk sky and in front of its skyline, on a rounded tile.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    /// <summary>The icon's file beside the game, which the window shows and the desktop entries name.</summary>
    public const string FileName = "skyline-swing.png";

    public static string InstalledPath => Path.Combine(AppContext.BaseDirectory, "assets", "icon", FileName);

    private const float CornerRadius = 0.2f;
    private static readonly Colour Ink = new(24, 16, 44);
    private static readonly Vector2 LineTop = new(0.95f, -0.05f);
    private static readonly Vector2 Hold = new(0.6f, 0.3f);
    private static readonly Vector2 HeroCentre = new(0.47f, 0.56f);
    private const float HeroScale = 0.74f;

    /// <summary>The hero leans towards the line's top as in the swing.</summary>
    private const float HeroLeanDegrees = 24f;

    public static Sprite Draw()
    {
        var world = GameWorlds.All[0];
        var hero = GameSkins.All.First(s => s.name == InventoryDataBase.FreeSkin).rewardImage;
        var sprite = new Sprite("Skyline Swing icon", Size, Size);
        var painter = new PixelPainter(sprite);
        // The warm foot of the sky shows between the towers' tops, as on the title.
        painter.Fill(p => Colour.Lerp(world.skyTop, world.skyBottom, p.Y * 1.25f));
        if (world.backGroundSilouhette is { } city)
            // The lower three quarters of the city, across the tile's lower half, keep the buildings' proportions.
            painter.Fill(p => p.Y < 0.5f ? Colour.Clear : Sample(city, p.X, 0.25f + (p.Y - 0.5f) * 1.5f));
        painter.Line(LineTop, Hold, 0.05f, Ink);
        painter.Line(LineTop, Hold, 0.024f, Colour.White);
        var lean = Matrix3x2.CreateRotation(-HeroLeanDegrees * MathF.PI / 180f);
        painter.Fill(p =>
        {
            var q = Vector2.Transform(p - HeroCentre, lean) / HeroScale;
            return Sample(hero, q.X + 0.5f, q.Y + 0.5f);
        });
        CutTile(sprite);
        return painter.Finish();
    }

    /// <summary>The colour of a picture at a unit position, clear outside it, blended between its four nearest pixels.</summary>
    private static Colour Sample(Sprite picture, float u, float v)
    {
        if (u < 0f || u >= 1f || v < 0f || v >= 1f) return Colour.Clear;
        var x = u * picture.Width - 0.5f;
        var y = v * picture.Height - 0.5f;
        var x0 = Math.Clamp((int)MathF.Floor(x), 0, picture.Width - 1);
        var y0 = Math.Clamp((int)MathF.Floor(y), 0, picture.Height - 1);
        var x1 = Math.Min(x0 + 1, picture.Width - 1);
        var y1 = Math.Min(y0 + 1, picture.Height - 1);
        var tx = Math.Clamp(x - x0, 0f, 1f);
        var ty = Math.Clamp(y - y0, 0f, 1f);
        var top = Colour.Lerp(picture[x0, y0], picture[x1, y0], tx);
        var bottom = Colour.Lerp(picture[x0, y1], picture[x1, y1], tx);
        return Colour.Lerp(top, bottom, ty);
    }

    /// <summary>Clears the corners outside the rounded tile, with a soft edge one pixel wide.</summary>
    private static void CutTile(Sprite sprite)
    {
        var half = new Vector2(Size / 2f);
        var radius = CornerRadius * Size;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - half) - half + new Vector2(radius);
                var distance = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                var c = sprite[x, y];
                sprite[x, y] = c with { A = (byte)MathF.Round(c.A * coverage) };
            }
    }
}

/*
 * Paints the screen in 2D pixel coordinates, so it has to run before the scene that should cover
 * it. With no backdrop it falls back to the camera's background colour, or draws nothing without a
 * camera; otherwise the gradient goes down first and the skyline over it.
 */
using System.Numerics;
using Raylib_cs;

namespace Skyline.Engine.Graphics;

/// <summary>Fills the screen behind the scene: the backdrop's gradient and skyline, or the camera's plain background.</summary>
internal static class SkyPainter
{
    public static void Draw(SkyBackdrop? sky, Camera? camera, int width, int height, SpriteTextures textures)
    {
        if (sky is null)
        {
            if (camera is not null) Raylib.DrawRectangle(0, 0, width, height, camera.BackgroundColour.ToRaylib());
            return;
        }
        if (sky.Gradient is { } gradient) Stretch(textures.Get(gradient), gradient, new Rectangle(0, 0, width, height));
        else Raylib.DrawRectangleGradientV(0, 0, width, height, sky.TopColour.ToRaylib(), sky.BottomColour.ToRaylib());
        if (sky.Skyline is { } skyline) Skyline(skyline, sky.MaxSkylineShare, width, height, textures);
    }

    private static void Skyline(Sprite skyline, float maxShare, int width, int height, SpriteTextures textures)
    {
        // For a 400 by 200 skyline on a 1600 by 900 screen with share 0.45, full width would need
        // height 800, so the cap of 405 wins; tiles are then 810 wide, two are drawn, and left is
        // -10.
        var tall = MathF.Min(width * (float)skyline.Height / skyline.Width, height * Math.Clamp(maxShare, 0f, 1f));
        // Also keeps a zero share from reaching the division by tile below.
        if (tall < 1f) return;
        var tile = tall * skyline.Width / skyline.Height;
        var texture = textures.Get(skyline);
        // Tiles are centred so a wide window shows the middle of the city, not a seam.
        var count = (int)MathF.Ceiling(width / tile);
        var left = (width - count * tile) * 0.5f;
        for (var i = 0; i < count; i++) Stretch(texture, skyline, new Rectangle(left + i * tile, height - tall, tile, tall));
    }

    private static void Stretch(Texture2D texture, Sprite sprite, Rectangle target) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, sprite.Width, sprite.Height), target, Vector2.Zero, 0f, Color.White);
}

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
        if (sky.Skyline is { } skyline)
        {
            var tall = width * (float)skyline.Height / skyline.Width;
            Stretch(textures.Get(skyline), skyline, new Rectangle(0, height - tall, width, tall));
        }
    }

    private static void Stretch(Texture2D texture, Sprite sprite, Rectangle target) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, sprite.Width, sprite.Height), target, Vector2.Zero, 0f, Color.White);
}

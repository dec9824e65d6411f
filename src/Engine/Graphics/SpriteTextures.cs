/*
 * Caches one texture per Sprite instance together with the version it was uploaded at. Get
 * compares that version with the sprite's own, so pixel edits stay unseen until MarkChanged is
 * called. Textures are held until Dispose, and the calls need a live graphics context.
 */
using Raylib_cs;

namespace Skyline.Engine.Graphics;

/// <summary>The GPU copies of sprites: uploaded on first use and again whenever a sprite's version changes.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, (Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var entry))
        {
            if (entry.Version == sprite.Version) return entry.Texture;
            // The texture can be overwritten in place because a sprite's size is fixed at
            // construction.
            fixed (Colour* pixels = sprite.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            textures[sprite] = (entry.Texture, sprite.Version);
            return entry.Texture;
        }
        Texture2D texture;
        fixed (Colour* pixels = sprite.Pixels)
        {
            // The image only borrows the pinned managed array for the upload, so it must not be
            // passed to UnloadImage.
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[sprite] = (texture, sprite.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) Raylib.UnloadTexture(texture);
        // Emptying the cache keeps a second Dispose from unloading the same textures again.
        textures.Clear();
    }
}

/*
 * Get looks a sprite up by reference and hands back its texture, sending pixels to the card only
 * on a first request or a changed version. Textures stay cached until Dispose unloads them, so one
 * returned by Get must not be drawn after that.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearthwick.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Hearthwick.Desktop;

/// <summary>The game's sprites as textures: uploaded once, updated in place when a sprite's version moves.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        // The ref points into the dictionary's own storage, so the new version written through it
        // is kept although Entry is a struct. It must not be used once an entry has been added.
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, sprite);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (entry.Version != sprite.Version)
            {
                // UpdateTexture reads as many bytes as the existing texture's size and format call
                // for, so a sprite's dimensions must stay as first uploaded.
                fixed (byte* pixels = sprite.Pixels)
                    Raylib.UpdateTexture(entry.Texture, pixels);
                entry.Version = sprite.Version;
            }

            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            // Data borrows the pinned managed array, so this image must never go to UnloadImage.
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
        entries[sprite] = new Entry { Texture = texture, Version = sprite.Version };
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }

    // A value, so a sprite first drawn mid-scene allocates no entry.
    private struct Entry
    {
        public Texture2D Texture;
        public int Version;
    }
}

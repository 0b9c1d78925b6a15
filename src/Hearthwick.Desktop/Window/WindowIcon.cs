using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>The game's icon on its window, at the sizes a title bar, a task switcher and a dock pick from.</summary>
internal static class WindowIcon
{
    private static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    private static Task<Platform.Sprite[]>? painting;

    /// <summary>Starts painting the icon on another thread, for the next <see cref="Apply"/>: called before the window opens.</summary>
    public static void Prepare() => painting ??= Task.Run(Paint);

    /// <summary>Sets the icon on the open window (the window library keeps its own copy of the pixels).</summary>
    public static unsafe void Apply()
    {
        var sprites = (Interlocked.Exchange(ref painting, null) ?? Task.FromResult(Paint())).GetAwaiter().GetResult();
        var handles = new System.Runtime.InteropServices.GCHandle[sprites.Length];
        var images = stackalloc Image[sprites.Length];
        try
        {
            for (var i = 0; i < sprites.Length; i++)
            {
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(sprites[i].Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = AsImage(sprites[i], (void*)handles[i].AddrOfPinnedObject());
            }

            Raylib.SetWindowIcons(images, sprites.Length);
        }
        finally
        {
            foreach (var handle in handles)
            {
                if (handle.IsAllocated)
                    handle.Free();
            }
        }
    }

    private static Platform.Sprite[] Paint()
    {
        var sprites = new Platform.Sprite[WindowSizes.Length];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = GameIcon.Paint(WindowSizes[i]);
        return sprites;
    }

    /// <summary>The sprite's pixels seen as a raylib image (RGBA, row 0 at the top), without a copy.</summary>
    public static unsafe Image AsImage(Platform.Sprite sprite, void* pixels) => new()
    {
        Data = pixels,
        Width = sprite.Width,
        Height = sprite.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}

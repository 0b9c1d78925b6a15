using System.Buffers.Binary;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// Writes the game's icon as the files the packages install: hearthwick-SIZE.png for each size, a
/// Windows hearthwick.ico and a macOS hearthwick.icns (both hold the same PNG pictures).
/// </summary>
internal static class IconFiles
{
    /// <summary>The argument, followed by a folder, that writes the icon files instead of starting the game (the packaging script passes it).</summary>
    public const string Argument = "--write-icon-files";

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // The macOS icon's entry types for PNG pictures of 16, 32, 64, 128, 256 and 512 pixels.
    private static readonly (int Size, string Type)[] MacEntries = [(16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09")];

    public static int Write(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var pictures = new Dictionary<int, byte[]>();
            foreach (var size in GameIcon.Sizes)
            {
                pictures[size] = Png(GameIcon.Paint(size));
                File.WriteAllBytes(Path.Combine(folder, $"hearthwick-{size}.png"), pictures[size]);
            }

            File.WriteAllBytes(Path.Combine(folder, "hearthwick.ico"), Ico(WindowsSizes.Select(size => (size, pictures[size])).ToList()));
            File.WriteAllBytes(Path.Combine(folder, "hearthwick.icns"), Icns(MacEntries.Select(entry => (entry.Type, pictures[entry.Size])).ToList()));
            output.WriteLine($"icon files written to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The icon files cannot be written to {folder}: {e.Message}");
            return DesktopCommandLine.BadInput;
        }
    }

    /// <summary>The sprite as a PNG file's bytes.</summary>
    public static unsafe byte[] Png(Platform.Sprite sprite)
    {
        fixed (byte* pixels = sprite.Pixels)
        {
            var type = ".png"u8;
            fixed (byte* name = type)
            {
                var length = 0;
                var data = Raylib.ExportImageToMemory(WindowIcon.AsImage(sprite, pixels), (sbyte*)name, &length);
                if (data is null || length <= 0)
                    throw new IOException("the picture could not be encoded.");
                try
                {
                    return new ReadOnlySpan<byte>(data, length).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
    }

    /// <summary>An .ico file: a directory of pictures, each stored as PNG (a size of 256 is written as 0).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int Header = 6;
        const int Entry = 16;
        var file = new MemoryStream();
        var bytes = new byte[Entry];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), (ushort)pictures.Count);
        file.Write(bytes, 0, Header);
        var offset = Header + Entry * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            Array.Clear(bytes);
            bytes[0] = (byte)(size >= 256 ? 0 : size);
            bytes[1] = bytes[0];
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), 1);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(6), 32);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(8), (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), (uint)offset);
            file.Write(bytes);
            offset += png.Length;
        }

        foreach (var (_, png) in pictures)
            file.Write(png);
        return file.ToArray();
    }

    /// <summary>An .icns file: "icns", the file's length, then each entry's four-letter type, length and PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        var file = new MemoryStream();
        var head = new byte[8];
        file.Write(head);
        foreach (var (type, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type, head);
            BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(4), (uint)(png.Length + 8));
            file.Write(head);
            file.Write(png);
        }

        var bytes = file.ToArray();
        System.Text.Encoding.ASCII.GetBytes("icns", bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), (uint)bytes.Length);
        return bytes;
    }
}

/*
 * Checks the icon files that IconFiles.Write leaves in a folder by reading them back. The loose
 * PNG files and the pictures inside the .ico are decoded through raylib and compared with what
 * GameIcon.Paint gives, so pixels are compared and not compressed bytes. The .icns is walked entry
 * by entry, checking its types and PNG signatures without decoding the pictures.
 */
using System.Buffers.Binary;
using Raylib_cs;

namespace Hearthwick.Desktop.Tests;

public sealed class IconFilesTests
{
    [Fact]
    public void The_icon_files_the_packages_install_hold_the_games_icon_at_every_size()
    {
        using var folder = new TempFolder();

        Assert.Equal(0, IconFiles.Write(folder.Path, TextWriter.Null, TextWriter.Null));

        foreach (var size in GameIcon.Sizes)
            Assert.Equal(GameIcon.Paint(size).Pixels, Decode(File.ReadAllBytes(folder.File($"hearthwick-{size}.png")), size));

        // The Windows icon: a directory of PNG pictures, 256 written as 0.
        var ico = File.ReadAllBytes(folder.File("hearthwick.ico"));
        // The header is 6 bytes with the count at byte 4; entries of 16 bytes follow,
        // little-endian.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            // Counted from the start of the file, not from the entry.
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(GameIcon.Paint(size).Pixels, Decode(ico.AsSpan(offset, length).ToArray(), size));
            icoSizes.Add(size);
        }

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], icoSizes);

        // The macOS icon: "icns", its length, then typed entries.
        var icns = File.ReadAllBytes(folder.File("hearthwick.icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        // Unlike the .ico, this format is big-endian, and its length includes the 8-byte header.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (var at = 8; at < icns.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], icns.AsSpan(at + 8, 4).ToArray());
            // An entry's length covers its own 8 bytes of type and length, so adding it lands on
            // the next entry.
            at += length;
        }

        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
    }

    [Fact]
    public void Icon_files_asked_for_in_a_place_that_is_a_file_are_refused_with_a_message()
    {
        using var folder = new TempFolder();
        var notAFolder = folder.File("notes.txt");
        File.WriteAllText(notAFolder, "keep me");
        using var error = new StringWriter();

        Assert.Equal(2, IconFiles.Write(notAFolder, TextWriter.Null, error));
        Assert.Contains($"The icon files cannot be written to {notAFolder}", error.ToString());
        Assert.Equal("keep me", File.ReadAllText(notAFolder));
    }

    /// <summary>
    /// Returns four bytes a pixel, so size 16 gives 1024. The pixels belong to raylib and are
    /// copied before the image is unloaded, which happens even when the size check fails.
    /// </summary>
    private static unsafe byte[] Decode(byte[] png, int size)
    {
        fixed (byte* data = png)
        {
            // A u8 literal is followed by a zero byte in memory, which the native call needs to
            // find the end of the name.
            var type = ".png"u8;
            fixed (byte* name = type)
            {
                var image = Raylib.LoadImageFromMemory((sbyte*)name, data, png.Length);
                try
                {
                    Assert.Equal((size, size), (image.Width, image.Height));
                    return new ReadOnlySpan<byte>(image.Data, size * size * 4).ToArray();
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            }
        }
    }
}

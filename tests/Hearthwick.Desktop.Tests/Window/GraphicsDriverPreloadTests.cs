/*
 * Checks the order of folders in which GraphicsDriverPreload looks for Mesa's drivers.
 */
using System.Runtime.InteropServices;

namespace Hearthwick.Desktop.Tests;

public sealed class GraphicsDriverPreloadTests
{
    [Theory]
    [InlineData(null, Architecture.X64, "/usr/lib/x86_64-linux-gnu/dri|/usr/lib64/dri|/usr/lib/dri")]
    [InlineData("", Architecture.Arm64, "/usr/lib/aarch64-linux-gnu/dri|/usr/lib64/dri|/usr/lib/dri")]
    [InlineData("/opt/mesa/dri", Architecture.X64, "/opt/mesa/dri|/usr/lib/x86_64-linux-gnu/dri|/usr/lib64/dri|/usr/lib/dri")]
    [InlineData("/a::/b", Architecture.RiscV64, "/a|/b|/usr/lib64/dri|/usr/lib/dri")]
    public void The_driver_is_looked_for_where_the_player_pointed_Mesa_first_then_where_the_distributions_keep_it(string? driversPath, Architecture architecture, string expected)
    {
        // Order matters, as the player's folders come first. For "/a::/b" the empty entry is
        // dropped, and RiscV64 adds no folder of its own, leaving just the two general ones.
        Assert.Equal(expected.Split('|'), GraphicsDriverPreload.Folders(driversPath, architecture));
    }
}

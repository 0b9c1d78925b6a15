using System.Runtime.InteropServices;

namespace Hearthwick.Platform;

/// <summary>The device's model name and operating-system description, for the feedback mail.</summary>
public sealed class DeviceInfo(string modelName, string operatingSystem)
{
    public string ModelName { get; } = modelName;

    public string OperatingSystem { get; } = operatingSystem;

    /// <summary>This machine: its firmware's vendor and product name where the system tells them.</summary>
    public static DeviceInfo Local() => new(ReadModelName(), RuntimeInformation.OSDescription);

    private static string ReadModelName()
    {
        var vendor = ReadDmi("sys_vendor");
        var product = ReadDmi("product_name");
        var model = product is null ? vendor : vendor is null || product.StartsWith(vendor, StringComparison.OrdinalIgnoreCase) ? product : $"{vendor} {product}";
        return model ?? $"{RuntimeInformation.OSArchitecture} computer";
    }

    // Linux exposes the machine's model in the firmware tables; elsewhere (and in containers
    // without them) the architecture stands in.
    private static string? ReadDmi(string field)
    {
        try
        {
            var path = "/sys/devices/virtual/dmi/id/" + field;
            if (!File.Exists(path))
                return null;
            var text = File.ReadAllText(path).Trim();
            return text.Length == 0 ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

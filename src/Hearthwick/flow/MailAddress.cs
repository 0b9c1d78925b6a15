namespace Hearthwick;

/// <summary>Checks a mail address before it goes into a mailto link unescaped.</summary>
public static class MailAddress
{
    /// <summary>One "@", something on both sides, and nothing that could start another part of the link.</summary>
    public static bool IsPlain(string address)
    {
        if (string.IsNullOrEmpty(address))
            return false;
        var at = address.IndexOf('@', StringComparison.Ordinal);
        if (at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1)
            return false;
        foreach (var c in address)
        {
            if (c <= ' ' || c > '~' || "?&#%/\\\"<>,;:".Contains(c, StringComparison.Ordinal))
                return false;
        }

        return true;
    }
}

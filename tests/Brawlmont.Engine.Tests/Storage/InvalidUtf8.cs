using System.Text;

namespace Brawlmont.Engine.Tests.Storage;

/// <summary>File contents with bytes that are not UTF-8 between two pieces of text.</summary>
public static class InvalidUtf8
{
    public static byte[] Between(string before, string after, params byte[] bytes) =>
        [.. Encoding.UTF8.GetBytes(before), .. bytes, .. Encoding.UTF8.GetBytes(after)];
}

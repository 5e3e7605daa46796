using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Hearthwick.Server;

/// <summary>Codes, tokens and their comparison. The database holds neither a device identifier nor a token.</summary>
static class Secrets
{
    // No I, O, 0 or 1: codes get read aloud and typed in.
    const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string NewCode(int length, Func<string, bool> isTaken)
    {
        while (true)
        {
            string code = RandomNumberGenerator.GetString(CodeAlphabet, length);
            if (!isTaken(code))
                return code;
        }
    }

    public static byte[] DeviceHash(string deviceId) => SHA256.HashData(Encoding.UTF8.GetBytes(deviceId));

    public static long NewTokenSeed() => BitConverter.ToInt64(RandomNumberGenerator.GetBytes(sizeof(long)));

    public static string Token(string deviceId, long seed) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Wire.Text(seed)}:{deviceId}")).AsSpan(0, 16));

    public static bool Match(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(given.AsSpan()), MemoryMarshal.AsBytes(expected.AsSpan()));
}

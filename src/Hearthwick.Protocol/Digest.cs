using System.Security.Cryptography;
using System.Text;

namespace Hearthwick.Protocol;

public static class Digest
{
    /// <summary>The MD5 digest of the UTF-8 text as 32 lower-case hexadecimal digits.</summary>
    public static string Hash(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));
}

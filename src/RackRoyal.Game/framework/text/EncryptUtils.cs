using System.Security.Cryptography;
using System.Text;

namespace Framework.Utilities;

/// <summary>Digests that name things. They protect nothing.</summary>
public static class EncryptUtils
{
    /// <summary>The MD5 digest in lower-case hexadecimal; an empty text stays empty.</summary>
    public static string Md5Encrypt(string? input, Encoding? encoding = null) => string.IsNullOrEmpty(input)
        ? ""
        : Convert.ToHexStringLower(CryptographicOperations.HashData(HashAlgorithmName.MD5, (encoding ?? Encoding.UTF8).GetBytes(input)));
}

using System.Security.Cryptography;
using System.Text;

namespace Inkblade.Services.Local;

/// <summary>Random tokens and the hashes kept in their place; nothing secret is stored in the clear.</summary>
public static class Secrets
{
    private const int PasswordIterations = 100_000;

    public static string NewToken(string prefix) =>
        prefix + "." + Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string NewCode() => RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6",
        System.Globalization.CultureInfo.InvariantCulture);

    public static string NewUserId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(14)).ToLowerInvariant();

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static (string Hash, string Salt) HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return (Convert.ToHexString(Derive(password, salt)), Convert.ToHexString(salt));
    }

    public static bool CheckPassword(string password, string hash, string salt) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, Convert.FromHexString(salt)),
            Convert.FromHexString(hash));

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, PasswordIterations,
            HashAlgorithmName.SHA256, 32);
}

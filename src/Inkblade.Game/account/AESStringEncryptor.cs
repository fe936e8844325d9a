/*
 * Turns text into Base64 ciphertext and back, with both directions taking their cipher from the
 * same helper, so the same pass phrase rebuilds the same key and vector and neither has to be
 * stored with the ciphertext. A failure in either direction is logged and answered with an empty
 * string, so callers test the result instead of catching.
 */
using System.Security.Cryptography;
using System.Text;
using Inkblade.Engine.Core;

namespace VYK;

/// <summary>AES-256-CBC with PKCS#7; key = SHA-256 and vector = MD5 of the pass phrase. Never throws.</summary>
public static class AESStringEncryptor
{
    public static string encrypt(string szData, string szCryptoKey)
    {
        try
        {
            using var aes = Make(szCryptoKey);
            var plain = Encoding.UTF8.GetBytes(szData);
            return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
        }
        catch (Exception e)
        {
            Log.Error("AES StringEncryptor.encrypt() failed." + e.Message);
            return "";
        }
    }

    public static string decrypt(string szData, string szCryptoKey)
    {
        try
        {
            using var aes = Make(szCryptoKey);
            var cipher = Convert.FromBase64String(szData);
            return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7));
        }
        catch (Exception e)
        {
            Log.Error("AES StringEncryptor.decrypt() failed." + e.Message);
            return "";
        }
    }

    private static Aes Make(string passPhrase)
    {
        var k = Encoding.UTF8.GetBytes(passPhrase);
        var aes = Aes.Create();
        // The digest sizes fit the cipher: 32 bytes select AES-256, and 16 bytes match its block.
        aes.Key = SHA256.HashData(k);
        aes.IV = MD5.HashData(k);
        return aes;
    }
}

/*
 * Keeps two static state objects, one for the authentication service and one for the account
 * server, and joins them into a snapshot on request. Code that needs the live objects passes a
 * visitor to accept, which hands over the current instance. The authentication user decides
 * whether anybody counts as signed in; the account server's values are copied as they stand.
 * Dumper writes a snapshot to the log as JSON.
 */
using System.Text.Json;
using Inkblade.Engine.Core;

namespace VYK;

/// <summary>The process-wide signed-in state: the authentication service's side and the account server's.</summary>
public static class Account
{
    public enum EBindType
    {
        Unknown = 0,
        Email = 1,
        Facebook = 2,
        Google = 3,
        Twitter = 4,
        Anonymous = 5,
    }

    public interface IAccountVisitor
    {
        void visit(FirebaseData account);
    }

    public interface IVYKAccountVisitor
    {
        void visit(VYKAccount account);
    }

    public static FirebaseData g_FirebaseData { get; private set; } = new();

    public static VYKAccount g_VYKAccount { get; private set; } = new();

    /// <summary>The snapshot of the signed-in account, or null when nobody is signed in.</summary>
    public static AccountInfo? getInfo()
    {
        // Only the authentication user is tested here. After VYKAccount.clear() with a user still
        // present, the snapshot has id 0 and an empty token.
        var u = g_FirebaseData.getAuthUser();
        if (u == null)
        {
            return null;
        }
        var info = new AccountInfo
        {
            id = g_VYKAccount.m_ulAccountID,
            token = g_VYKAccount.m_szToken,
            usercode = g_VYKAccount.m_szUserCode,
            name = u.DisplayName,
            currentBindType = stringToBindType(FirebasePreferences.getAutoLoginProviderID()),
            isAnonymous = u.IsAnonymous,
            photoUrl = u.PhotoUrl.Length > 0 ? u.PhotoUrl : null,
            email = u.Email,
            phone = u.PhoneNumber,
            AllBindType = u.ProviderIds.Select(stringToBindType).ToList(),
        };
        // The log gets a copy with a blank token, while the caller's info keeps the real one. Bind
        // types are logged as numbers: Email and Google appear as [1,3].
        Dumper.Dump(info with { token = "" });
        return info;
    }

    public static void accept(IAccountVisitor visitor) => visitor.visit(g_FirebaseData);

    public static void accept(IVYKAccountVisitor visitor) => visitor.visit(g_VYKAccount);

    /// <summary>
    /// Unknown, Twitter and undefined values give an empty string, so test for that before using
    /// the result as a provider ID.
    /// </summary>
    public static string BindTypeToString(EBindType eType) => eType switch
    {
        EBindType.Email => ProviderID.Email,
        EBindType.Facebook => ProviderID.Facebook,
        EBindType.Google => ProviderID.Google,
        EBindType.Anonymous => ProviderID.Anonymous,
        _ => "",
    };

    /// <summary>Forgets the signed-in state, for the next test.</summary>
    public static void Reset()
    {
        // New objects are put in place, so a reference obtained earlier still points at the old
        // state.
        g_FirebaseData = new FirebaseData();
        g_VYKAccount = new VYKAccount();
    }

    /// <summary>
    /// Matching is exact and case-sensitive. A provider without its own arm becomes Unknown, and so
    /// does null, which lets getInfo() pass on a missing auto-login provider.
    /// </summary>
    private static EBindType stringToBindType(string? szProviderId) => szProviderId switch
    {
        null => EBindType.Unknown,
        ProviderID.Anonymous => EBindType.Anonymous,
        ProviderID.Facebook => EBindType.Facebook,
        ProviderID.Google => EBindType.Google,
        ProviderID.Email => EBindType.Email,
        _ => EBindType.Unknown,
    };

    /// <summary>The account server's answer to the last successful sign-in; cleared by a sign-out.</summary>
    public sealed class VYKAccount
    {
        public ulong m_ulAccountID;
        public string m_szToken = "";
        public string m_szUserCode = "";

        /// <summary>
        /// Empties the object in place, so whoever already holds a reference sees the sign-out too.
        /// </summary>
        public void clear()
        {
            m_ulAccountID = 0;
            m_szToken = "";
            m_szUserCode = "";
        }
    }

    public sealed record AccountInfo
    {
        public string name = "";
        public List<EBindType> AllBindType = [];
        public EBindType currentBindType;
        public string? photoUrl;
        public string phone = "";
        public string email = "";
        public bool isAnonymous;
        public string token = "";
        public ulong id;
        public string usercode = "";
    }
}

public static class Dumper
{
    /// <summary>
    /// AccountInfo keeps its data in public fields, which the serializer skips unless told to
    /// include them.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static void Dump(object obj) => Log.Info(JsonSerializer.Serialize(obj, obj.GetType(), Json));
}

/*
 * Answers the account and cloud-record messages of the local server. HandleAsync reads the message
 * number, Decode turns the same bytes into the matching type, and one handler makes the reply.
 * LoginAsync exchanges an identity token for a server token, which Query, Upload and a WeChat bind
 * later resolve to an account through AccountOf. Database work runs inside store.Run callbacks,
 * while mail and the verifier's calls stay outside them. Authentication calls arrive wrapped in
 * LocalAuthRequest and go to LocalIdentity as JSON.
 */
using System.Text.Json.Nodes;
using SharedLibrary;
using SharedLibrary.Cmds;
using VYK;

namespace Inkblade.Services.Local;

/// <summary>
/// The account and game-data messages. Every token is checked; a record is only ever read or written
/// for the account that the server token belongs to; an upload is answered only once it is stored.
/// </summary>
public sealed class AccountHandlers(ServerStore store, LocalIdentity identity, ITokenVerifier verifier,
    TimeProvider clock, Outbox outbox)
{
    public static readonly TimeSpan ServerTokenLife = TimeSpan.FromDays(30);
    public static readonly TimeSpan EmailCodeLife = TimeSpan.FromMinutes(10);
    /// <summary>
    /// Counts attempts per issued code, the successful one included; CheckCode shows the
    /// arithmetic.
    /// </summary>
    public const int EmailCodeTries = 5;

    /// <summary>The reply to one request, or null when it is not a request this server knows.</summary>
    public async Task<byte[]?> HandleAsync(byte[] request)
    {
        // The message number takes two bytes, and ToUInt16 would throw on fewer.
        if (request.Length < 2)
        {
            return null;
        }
        var number = BitConverter.ToUInt16(request, 0);
        // An arm is taken only if its number matches and the body decodes. A known number with a
        // malformed body therefore ends in the last arm and gives null, just like an unknown
        // number.
        IProtocol? reply = number switch
        {
            (ushort)eProtocolNo.AccountLogin when Decode<LoginCmd>(request) is { } m => await LoginAsync(m),
            (ushort)eProtocolNo.AccountEmailVrfCode when Decode<LoginEmailVrfCode>(request) is { } m => SendCode(m),
            (ushort)eProtocolNo.AccountEmailVrfCheck when Decode<LoginEmailVrfCheck>(request) is { } m => CheckCode(m),
            (ushort)eProtocolNo.AccountUnbind when Decode<LoginUnbindCmd>(request) is { } m => new LoginUnbindResult
            {
                ResultCode = await verifier.VerifyAsync(m.szToken) != null
                    ? eLoginResult.Success : eLoginResult.LoginAuthFail,
            },
            (ushort)eProtocolNo.AccountWeChatGetToken when Decode<LoginWeChatGetToken>(request) is { } m =>
                new LoginWeChatGetTokenResult { token = WeChatToken(m.code, null) },
            (ushort)eProtocolNo.BindWeChatGetToken when Decode<BindWeChatGetToken>(request) is { } m =>
                new BindWeChatGetTokenResult { token = WeChatToken(m.code, m.token) },
            (ushort)GameDataUploader.eCloudProtocol.QueryRecord
                when Decode<GameDataDownloader.CmdQueryRecord>(request) is { } m => Query(m),
            (ushort)GameDataUploader.eCloudProtocol.UploadRecord
                when Decode<GameDataUploader.CmdUploadRecord>(request) is { } m => Upload(m),
            LocalAuthRequest.Number when Decode<LocalAuthRequest>(request) is { } m => Identity(m),
            _ => null,
        };
        return reply?.ToArray();
    }

    private static T? Decode<T>(byte[] bytes)
        where T : class, IProtocol, new()
    {
        var message = new T();
        // A message that fails to parse is dropped, so handlers never see a half-filled one; its
        // single fields may still be null.
        return message.fromArray(bytes) ? message : null;
    }

    private async Task<LoginResult> LoginAsync(LoginCmd m)
    {
        // The token is verified before the store is entered, because the callback given to Run is
        // synchronous and cannot await.
        if (await verifier.VerifyAsync(m.szToken) is not { } uid)
        {
            return new LoginResult { ResultCode = eLoginResult.LoginAuthFail };
        }
        return store.Run(s =>
        {
            // The first login of a user creates the account; later ones find the row and return
            // the same id and user code with a fresh server token.
            var row = s.Rows("SELECT id, user_code FROM accounts WHERE uid = $u", ("$u", uid));
            long id;
            string code;
            if (row.Count == 0)
            {
                code = NewUserCode();
                s.Execute("INSERT INTO accounts (uid, user_code) VALUES ($u, $c)", ("$u", uid), ("$c", code));
                // The id is read back by uid after the insert. SQLite integers arrive as long,
                // hence the cast.
                id = (long)s.Scalar("SELECT id FROM accounts WHERE uid = $u", ("$u", uid))!;
            }
            else
            {
                id = (long)row[0][0]!;
                code = (string)row[0][1]!;
            }
            // The token's subject is the account id in invariant digits, the form AccountOf parses
            // back.
            var token = identity.Issue(s, "server", id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ServerTokenLife);
            return new LoginResult
            {
                ResultCode = eLoginResult.Success,
                AccountID = (ulong)id,
                ServerToken = token,
                UserCode = code,
            };
        });
    }

    private LoginEmailVrfCodeResult SendCode(LoginEmailVrfCode m)
    {
        // CheckCode normalises the address in the same way; if the two differed, a code could not
        // be found again.
        var email = (m.Email ?? "").Trim().ToLowerInvariant();
        if (!Utils.isValidEmail(email))
        {
            return new LoginEmailVrfCodeResult { ResultCode = eLoginResult.EmailError };
        }
        var code = Secrets.NewCode();
        // Only the hash is stored, with the attempts at 0 and the end of life in Unix seconds: a
        // code made at second 1000 carries 1600.
        store.Run(s => s.Execute("INSERT OR REPLACE INTO email_codes (email, code_hash, expires, tries) " +
            "VALUES ($e, $h, $x, 0)", ("$e", email), ("$h", Secrets.Hash(code)),
            ("$x", clock.GetUtcNow().Add(EmailCodeLife).ToUnixTimeSeconds())));
        // The mail goes out after the row is written, so the code can already be checked when it
        // arrives.
        outbox.Send(email, "Verification code", "Your verification code: " + code +
            "\nIt is valid for " + (int)EmailCodeLife.TotalMinutes + " minutes.");
        return new LoginEmailVrfCodeResult { ResultCode = eLoginResult.Success };
    }

    private LoginEmailVrfCheckResult CheckCode(LoginEmailVrfCheck m)
    {
        var email = (m.Email ?? "").Trim().ToLowerInvariant();
        var ok = store.Run(s =>
        {
            var row = s.Rows("SELECT code_hash, expires, tries FROM email_codes WHERE email = $e", ("$e", email));
            if (row.Count == 0)
            {
                return false;
            }
            // The end second itself counts as expired: a code that carries 1600 is accepted at
            // 1599 and refused at 1600.
            var expired = (long)row[0][1]! <= clock.GetUtcNow().ToUnixTimeSeconds();
            // The current attempt is counted before the comparison. With four failures stored this
            // is attempt 5: the right code still passes, as 5 <= 5, while a wrong one deletes the
            // row. A sixth attempt then finds no row.
            var tries = (long)row[0][2]! + 1;
            if (!expired && tries <= EmailCodeTries && (string)row[0][0]! == Secrets.Hash(m.VerifyCode ?? ""))
            {
                // A code works once; its row goes as soon as it has matched.
                s.Execute("DELETE FROM email_codes WHERE email = $e", ("$e", email));
                return true;
            }
            if (expired || tries >= EmailCodeTries)
            {
                s.Execute("DELETE FROM email_codes WHERE email = $e", ("$e", email));
            }
            else
            {
                s.Execute("UPDATE email_codes SET tries = $t WHERE email = $e", ("$t", tries), ("$e", email));
            }
            return false;
        });
        // The address goes back as the client wrote it, not in the normalised form used for the
        // lookup.
        return ok
            ? new LoginEmailVrfCheckResult { ResultCode = eLoginResult.Success, Email = m.Email }
            : new LoginEmailVrfCheckResult { ResultCode = eLoginResult.EmailCodeError, Email = "" };
    }

    // The local WeChat code names a profile; a sign-in finds or makes its user, a bind links it to the
    // signed-in account's user. An empty token is the refusal.
    private string WeChatToken(string? code, string? serverToken)
    {
        // A code that is only the prefix names no profile and is refused like a foreign one.
        if (code == null || !code.StartsWith(LocalWeChatBridge.CodePrefix, StringComparison.Ordinal)
            || code.Length == LocalWeChatBridge.CodePrefix.Length)
        {
            return "";
        }
        var federatedId = "wechat:" + code[LocalWeChatBridge.CodePrefix.Length..];
        var name = code[LocalWeChatBridge.CodePrefix.Length..];
        var uid = store.Run(s =>
        {
            var owner = s.Scalar("SELECT uid FROM providers WHERE provider = 'wechat' AND federated_id = $f",
                ("$f", federatedId)) as string;
            // Null means a sign-in, anything else a bind. An empty server token is still a bind,
            // and AccountOf refuses it, so it cannot slip into the sign-in path.
            if (serverToken != null)
            {
                if (AccountOf(s, serverToken) is not { } account)
                {
                    return null;
                }
                // The account row is expected to exist, because LoginAsync creates it before it
                // issues a server token.
                var mine = (string)s.Scalar("SELECT uid FROM accounts WHERE id = $i", ("$i", account))!;
                // A profile that belongs to another user is not moved. Binding one's own profile
                // again passes and writes the same link.
                if (owner != null && owner != mine)
                {
                    return null;
                }
                owner = mine;
            }
            else if (owner == null)
            {
                owner = Secrets.NewUserId();
                s.Execute("INSERT INTO users (uid, display_name) VALUES ($u, $n)", ("$u", owner), ("$n", name));
            }
            s.Execute("INSERT OR REPLACE INTO providers (uid, provider, federated_id) VALUES ($u, 'wechat', $f)",
                ("$u", owner), ("$f", federatedId));
            s.Execute("UPDATE users SET anonymous = 0 WHERE uid = $u", ("$u", owner));
            return owner;
        });
        // The custom token is made after the callback has returned, and only for a user that was
        // found, made or linked.
        return uid == null ? "" : verifier.CustomToken(uid);
    }

    private GameDataDownloader.CmdQueryRecordResult Query(GameDataDownloader.CmdQueryRecord m) => store.Run(s =>
    {
        // The token decides the account, and the UID in the message must agree with it, so a valid
        // token cannot name another account's record.
        if (AccountOf(s, m.Token) is not { } account || account != (long)m.UID)
        {
            return new GameDataDownloader.CmdQueryRecordResult
            {
                ResultCode = GameDataUploader.eCloudRecordResult.AuthorizeFail,
            };
        }
        var row = s.Rows("SELECT ver, data FROM records WHERE account_id = $a", ("$a", account));
        // No record is a refusal: four empty slots would delete every local save.
        return row.Count == 0
            ? new GameDataDownloader.CmdQueryRecordResult { ResultCode = GameDataUploader.eCloudRecordResult.ClaimFail }
            : new GameDataDownloader.CmdQueryRecordResult
            {
                ver = (long)row[0][0]!,
                RecordData = (string)row[0][1]!,
                ResultCode = GameDataUploader.eCloudRecordResult.Success,
            };
    });

    private GameDataUploader.CmdUploadRecordResult Upload(GameDataUploader.CmdUploadRecord m) => store.Run(s =>
    {
        if (AccountOf(s, m.Token) is not { } account || account != (long)m.UID)
        {
            return new GameDataUploader.CmdUploadRecordResult
            {
                ResultCode = GameDataUploader.eCloudRecordResult.AuthorizeFail,
            };
        }
        // The server counts versions itself: without a row the result is 0 + 1 = 1, and a stored 7
        // becomes 8. The new number is returned to the client.
        var ver = ((long?)s.Scalar("SELECT ver FROM records WHERE account_id = $a", ("$a", account)) ?? 0) + 1;
        s.Execute("INSERT OR REPLACE INTO records (account_id, ver, data) VALUES ($a, $v, $d)",
            ("$a", account), ("$v", ver), ("$d", m.RecordData ?? ""));
        return new GameDataUploader.CmdUploadRecordResult
        {
            ver = ver,
            ResultCode = GameDataUploader.eCloudRecordResult.Success,
        };
    });

    private LocalAuthReply Identity(LocalAuthRequest m)
    {
        JsonObject body;
        try
        {
            // Valid JSON that is not an object, such as [1], becomes an empty object, and the
            // called method then sees all its fields as missing. An empty body is no valid JSON
            // and gives INVALID_JSON.
            body = JsonNode.Parse(m.Body ?? "") as JsonObject ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return new LocalAuthReply { Body = LocalIdentity.Error("INVALID_JSON").ToJsonString() };
        }
        return new LocalAuthReply { Body = identity.Call(m.Call ?? "", body).ToJsonString() };
    }

    /// <summary>
    /// Null means the token is unknown, expired or of another kind. Parsing relies on LoginAsync,
    /// which writes the id as plain digits.
    /// </summary>
    private long? AccountOf(ServerStore s, string? serverToken) =>
        identity.Subject(s, "server", serverToken) is { } id
            ? long.Parse(id, System.Globalization.CultureInfo.InvariantCulture)
            : null;

    private static string NewUserCode()
    {
        // The alphabet has 32 characters and leaves out I, O, 0 and 1, which are easily confused
        // when read aloud or typed. Eight of them give 32^8, about 1.1 trillion codes.
        const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
        return string.Concat(Enumerable.Range(0, 8).Select(_ =>
            Alphabet[System.Security.Cryptography.RandomNumberGenerator.GetInt32(Alphabet.Length)]));
    }
}

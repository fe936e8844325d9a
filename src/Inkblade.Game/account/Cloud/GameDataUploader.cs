/*
 * Carries the cloud save text to and from the server, one transfer per object. uploadData or
 * downloadData stores the callback, checks the account, builds the request and opens a connection;
 * onConnect sends that request, and onRecv decodes the reply, closes the socket and reports.
 * Failed checks, failed connections and disconnects report through the same CloudReport, which
 * passes on the first outcome only. Both directions share the protocol numbers and result codes
 * declared in the uploader.
 */
using Inkblade.Engine.Core;
using SharedLibrary;
using VYK;

/// <summary>One upload of the cloud save text over its own socket; exactly one callback per call.</summary>
public sealed class GameDataUploader : IClientCallback
{
    public delegate void DelegateUploadCallback(bool bSucceed, long lVer);

    /// <summary>
    /// Success alone brings a version back to the caller; the other codes end in the same failure
    /// report, and which one it was is seen only in the log.
    /// </summary>
    public enum eCloudRecordResult : ushort
    {
        Success = 0,
        AuthorizeFail = 1,
        DB_Busy = 2,
        UpdateFail = 3,
        ClaimFail = 4,
    }

    /// <summary>
    /// Each reply's number is its request's plus one: 502 belongs to 501, and 504 to 503.
    /// </summary>
    public enum eCloudProtocol : ushort
    {
        BaseNo = 500,
        QueryRecord = 501,
        QueryRecordResult = 502,
        UploadRecord = 503,
        UploadRecordResult = 504,
    }

    private readonly IClientSocketManager? m_SocketManager;
    private readonly string m_szHost = "";
    private readonly int m_iPort;
    private readonly CloudReport<(bool, long)> m_Report;
    /// <summary>
    /// Set by uploadData before it connects, since onConnect is handed only the result and the
    /// socket and sends what it finds here.
    /// </summary>
    private CmdUploadRecord? m_CmdUpload;

    public GameDataUploader(IClientSocketManager? socketManager, string szHost, int iPort)
    {
        m_SocketManager = socketManager;
        m_szHost = szHost;
        m_iPort = iPort;
        m_Report = new CloudReport<(bool, long)>((false, 0));
    }

    /// <summary>Without an account or its server token this logs and reports failure at once.</summary>
    public void uploadData(Account.AccountInfo? accountInfo, string szData, DelegateUploadCallback? callback)
    {
        // Set before the checks, because they report failure at once, from inside this call.
        m_Report.callback = r => callback?.Invoke(r.Item1, r.Item2);
        if (accountInfo == null)
        {
            m_Report.fail("GameDataUploader.uploadData() error: No account found");
            return;
        }
        if (string.IsNullOrEmpty(accountInfo.token) || m_SocketManager == null)
        {
            m_Report.fail("GameDataUploader.uploadData() error: account not logged in");
            return;
        }
        m_CmdUpload = new CmdUploadRecord { UID = accountInfo.id, Token = accountInfo.token, RecordData = szData };
        m_SocketManager.createSocket().connect(m_szHost, m_iPort, 10, this);
    }

    public void onConnect(int iResult, IClientSocket socket)
    {
        // 0 means connected. The request goes out only now, and the report waits for onRecv or
        // onDisconnect.
        if (iResult == 0)
        {
            socket.send(m_CmdUpload?.ToArray());
            return;
        }
        socket.close();
        m_Report.fail("GameDataUploader 存檔失敗, 連線不成功");
    }

    /// <summary>
    /// Counts as a failure only if nothing was reported yet; once onRecv has reported, this call
    /// has no effect.
    /// </summary>
    public void onDisconnect(IClientSocket socket) => m_Report.fail("GameDataUploader 存檔失敗, 斷線");

    public bool onRecv(IClientSocket socket, byte[] buf)
    {
        var reply = new CmdUploadRecordResult();
        (bool, long) result = (false, 0);
        // The result starts as a failure, so a buffer that does not decode, or a code other than
        // Success, reports (false, 0). Success with ver 12 reports (true, 12).
        if (reply.fromArray(buf))
        {
            if (reply.ResultCode == eCloudRecordResult.Success)
            {
                result = (true, reply.ver);
            }
            else
            {
                Log.Warn("GameDataUploader 存檔失敗:" + reply.ResultCode);
            }
        }
        socket.close();
        m_Report.report(result);
        return true;
    }

    public sealed class CmdUploadRecord : IProtocol
    {
        public ulong UID { get; set; }

        public string? Token { get; set; }

        public string? RecordData { get; set; }

        public ushort ProtocolNo() => (ushort)eCloudProtocol.UploadRecord;
    }

    public sealed class CmdUploadRecordResult : IProtocol
    {
        public long ver;

        public eCloudRecordResult ResultCode { get; set; }

        public ushort ProtocolNo() => (ushort)eCloudProtocol.UploadRecordResult;
    }
}

/// <summary>One download of the cloud save text over its own socket; exactly one callback per call.</summary>
public sealed class GameDataDownloader : IClientCallback
{
    public delegate void DelegateDownloadCallback(bool bSucceed, long lVer, string szData);

    private readonly IClientSocketManager? m_SocketManager;
    private readonly string m_szHost = "";
    private readonly int m_iPort;
    private readonly CloudReport<(bool, long, string)> m_Report;
    private CmdQueryRecord? m_CmdQueryRecord;

    public GameDataDownloader(IClientSocketManager? socketManager, string szHost, int iPort)
    {
        m_SocketManager = socketManager;
        m_szHost = szHost;
        m_iPort = iPort;
        m_Report = new CloudReport<(bool, long, string)>((false, 0, ""));
    }

    /// <summary>
    /// lVer goes to the server in the request; the version the callback gets comes from the reply,
    /// or is 0 on failure.
    /// </summary>
    public void downloadData(Account.AccountInfo? accountInfo, long lVer, DelegateDownloadCallback? callback)
    {
        m_Report.callback = r => callback?.Invoke(r.Item1, r.Item2, r.Item3);
        if (accountInfo == null)
        {
            m_Report.fail("GameDataDownloader.downloadData() error: No account found");
            return;
        }
        if (string.IsNullOrEmpty(accountInfo.token) || m_SocketManager == null)
        {
            m_Report.fail("GameDataDownloader.downloadData() error: account not logged in");
            return;
        }
        m_CmdQueryRecord = new CmdQueryRecord { UID = accountInfo.id, Token = accountInfo.token, ver = lVer };
        m_SocketManager.createSocket().connect(m_szHost, m_iPort, 10, this);
    }

    public void onConnect(int iResult, IClientSocket socket)
    {
        if (iResult == 0)
        {
            socket.send(m_CmdQueryRecord?.ToArray());
            return;
        }
        socket.close();
        m_Report.fail("GameDataDownloader下載檔案失敗, 連線不成功");
    }

    public void onDisconnect(IClientSocket socket) => m_Report.fail("GameDataDownloader下載檔案失敗, 斷線");

    public bool onRecv(IClientSocket socket, byte[] buf)
    {
        var reply = new CmdQueryRecordResult();
        (bool, long, string) result = (false, 0, "");
        if (reply.fromArray(buf))
        {
            if (reply.ResultCode == GameDataUploader.eCloudRecordResult.Success)
            {
                // A successful reply without text still counts as a success; the text is replaced
                // so that the callback does not get null.
                result = (true, reply.ver, reply.RecordData ?? "");
            }
            else
            {
                Log.Warn("GameDataRemotePersist 存檔失敗:" + reply.ResultCode);
            }
        }
        socket.close();
        m_Report.report(result);
        return true;
    }

    public sealed class CmdQueryRecord : IProtocol
    {
        public long ver;

        public ulong UID { get; set; }

        public string? Token { get; set; }

        public ushort ProtocolNo() => (ushort)GameDataUploader.eCloudProtocol.QueryRecord;
    }

    public sealed class CmdQueryRecordResult : IProtocol
    {
        public long ver;
        public string? RecordData;

        public GameDataUploader.eCloudRecordResult ResultCode { get; set; }

        public ushort ProtocolNo() => (ushort)GameDataUploader.eCloudProtocol.QueryRecordResult;
    }
}

/// <summary>The one report of a transfer: the first outcome is told, later ones are dropped.</summary>
internal sealed class CloudReport<T>(T failure)
{
    /// <summary>
    /// Never set back, so a transfer object reports once in its life; a further transfer needs a
    /// new object.
    /// </summary>
    private bool _done;

    /// <summary>
    /// Must be set before the first report: with none set, the outcome is used up and nobody is
    /// told.
    /// </summary>
    public Action<T>? callback { get; set; }

    public void fail(string line)
    {
        // Checked here as well as in report, to keep a late disconnect from logging a failure for
        // a transfer that has already ended.
        if (!_done)
        {
            Log.Warn(line);
        }
        report(failure);
    }

    public void report(T result)
    {
        if (_done)
        {
            return;
        }
        // Set before the call, so that a callback which brings about another report finds the
        // transfer already ended.
        _done = true;
        callback?.Invoke(result);
    }
}

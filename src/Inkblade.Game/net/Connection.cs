/*
 * Sends one request over a socket from the manager and hands what comes back to a callback.
 * connect() opens the socket and send() stores the request; they may come in either order, since
 * send() and onConnect() both end in processSend(), which transmits once a request is pending and
 * the connection is up. Incoming messages go straight to the callback, while a failed connect or a
 * disconnect goes through Answer(), which reports null only if nothing was reported before.
 */
using Inkblade.Engine.Core;
using VYK;

/// <summary>
/// One request and its reply over a new client socket. The reply callback gets every message received,
/// or null once when the connection fails or ends before any reply.
/// </summary>
public sealed class Connection : IClientCallback, IDisposable
{
    /// <summary>
    /// VYKNet.TimeLimit reads values of 1000 and up as milliseconds, so this gives ten seconds
    /// unless an override is set, although the parameter it passes through is called iTimeoutSec.
    /// </summary>
    public const int CONNECT_TIMEOUT_MILISEC = 10000;

    public delegate void RecvResponseDelegate(byte[]? buf);

    private readonly IClientSocketManager m_SocketManager;
    private readonly string m_szServerIP = "";
    private readonly int m_iPort;
    private readonly Lock m_LockSend = new();
    private IClientSocket? m_Socket;
    private object? m_objUserData;
    private RecvResponseDelegate? m_Callback;
    private byte[]? m_SendContent;
    private bool m_bPending;
    private bool m_bConnect;
    /// <summary>
    /// Set by the first message or the first null and not cleared again, so a disconnect after a
    /// reply stays silent.
    /// </summary>
    private bool m_bProcessed;
    private bool disposedValue;

    public Connection(string szServerIP, int iPortNo, IClientSocketManager socketManager)
    {
        m_szServerIP = szServerIP;
        m_iPort = iPortNo;
        m_SocketManager = socketManager;
        Log.Info("****** Connection new:" + szServerIP);
    }

    public void connect()
    {
        close();
        m_Socket = m_SocketManager.createSocket();
        m_Socket.connect(m_szServerIP, m_iPort, CONNECT_TIMEOUT_MILISEC, this);
        Log.Info("****** Connection connect()");
    }

    public void send(byte[]? buf, RecvResponseDelegate callback)
    {
        Log.Info("****** Connection send 2 Temp()");
        m_Callback = callback;
        m_SendContent = buf;
        m_bPending = true;
        processSend();
    }

    public void close()
    {
        Log.Info("****** Connection close()");
        m_bConnect = false;
        m_Socket?.close();
    }

    public void setUserData(object? userData) => m_objUserData = userData;

    public object? getUserData() => m_objUserData;

    public void Dispose()
    {
        if (!disposedValue)
        {
            m_Socket?.close();
            disposedValue = true;
        }
    }

    public void onConnect(int iResult, IClientSocket socket)
    {
        Log.Info("****** Connection:onConnect()");
        m_bConnect = iResult == 0;
        if (iResult == 0)
        {
            processSend();
            return;
        }
        // Closing marks the socket as closed by the caller, and KilnMainThreadInvoker then
        // withholds onDisconnect, so the null has to be given here. Where a disconnect still
        // arrives, Answer() drops the second null.
        close();
        Answer(null);
    }

    public bool onRecv(IClientSocket socket, byte[] buf)
    {
        Log.Info("****** Connection:onRecv()");
        m_bProcessed = true;
        m_Callback?.Invoke(buf);
        return true;
    }

    public void onDisconnect(IClientSocket socket)
    {
        Log.Info("****** Connection:onDisconnect()");
        m_bConnect = false;
        m_Socket = null;
        Answer(null);
    }

    private void Answer(byte[]? buf)
    {
        if (m_bProcessed)
        {
            return;
        }
        m_bProcessed = true;
        m_Callback?.Invoke(buf);
    }

    private void processSend()
    {
        if (!m_bConnect || m_Socket == null)
        {
            return;
        }
        // Test and clear happen under one lock, so a request reached from both send() and
        // onConnect() goes out once.
        lock (m_LockSend)
        {
            if (!m_bPending)
            {
                return;
            }
            Log.Info("****** Connection:process Send()");
            var content = m_SendContent;
            m_SendContent = null;
            m_bPending = false;
            // A request that could not be encoded is null: the socket refuses it and ends the exchange.
            m_Socket.send(content);
        }
    }
}

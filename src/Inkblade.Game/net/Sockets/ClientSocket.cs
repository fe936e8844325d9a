namespace VYK;

/// <summary>One client socket of the library, known to the manager by its id.</summary>
public sealed class ClientSocket(ulong ulID, ClientSocketManager? manager) : IClientSocketCollaborate
{
    private ClientSocketManager? m_Manager = manager;
    private ulong m_ulID = ulID;
    private IClientCallback? m_Callback;
    private ulong m_ulSocketPtr;
    private object? m_UserData;
    private bool m_bIsCallerClose;

    public ulong socketHandle => m_ulSocketPtr;

    /// <summary>
    /// Starts the connection. The library resolves the host off the main thread and tries its first
    /// address. When no attempt can be started, the failure still arrives as one non-zero connect
    /// result through the normal route, and the socket is then released like a disconnected one.
    /// </summary>
    public bool connect(string szHost, int iPortNumber, int iTimeoutSec, IClientCallback callback)
    {
        m_Callback = callback;
        ulong handle;
        try
        {
            handle = VYKNet.createClientSocket(m_ulID, szHost, iPortNumber, iTimeoutSec);
        }
        catch (Exception e)
        {
            Console.WriteLine(e.Message);
            handle = 0;
        }
        Console.WriteLine("Socket位址:" + handle);
        m_ulSocketPtr = handle;
        if (handle != 0)
        {
            return true;
        }
        var id = m_ulID;
        m_ulID = 0;
        ClientSocketManager.onConnect(id, VYKNet.ResultRefused);
        ClientSocketManager.onDisconnect(id);
        return false;
    }

    public ulong getID() => m_ulID;

    public void setUserData(object? objData) => m_UserData = objData;

    public object? getUserData() => m_UserData;

    /// <summary>False without a buffer or a connection; a refused buffer also ends the exchange.</summary>
    public bool send(byte[]? buf)
    {
        if (buf == null || m_ulID == 0)
        {
            Console.WriteLine("ClientSocket.send() failed, null client socket.");
            if (m_ulID != 0 && m_Manager != null)
            {
                VYKNet.sendClientSocket(m_ulID, null, 0);
            }
            return false;
        }
        if (m_Manager == null)
        {
            return true;
        }
        try
        {
            return VYKNet.sendClientSocket(m_ulID, buf, buf.Length) == 0;
        }
        catch (Exception e)
        {
            Console.WriteLine(e.Message);
            return false;
        }
    }

    public void close()
    {
        if (m_Manager == null || m_ulID == 0)
        {
            return;
        }
        markAsCallerClose();
        Console.WriteLine("ClientSocket.close() " + m_ulID);
        try
        {
            VYKNet.closeClientSocket(m_ulID);
        }
        catch (Exception e)
        {
            Console.WriteLine(e.Message);
        }
        Console.WriteLine("ClientSocket.close() done");
    }

    /// <summary>What the destructor does: close once more, then forget everything.</summary>
    public void release()
    {
        if (m_Manager != null)
        {
            close();
        }
        m_Manager = null;
        m_Callback = null;
        m_ulSocketPtr = 0;
        m_UserData = null;
    }

    public IClientCallback? getCallback() => m_Callback;

    public void callbackOnConnect(int iResult) => m_Callback?.onConnect(iResult, this);

    public void callbackOnRecv(byte[] data) => m_Callback?.onRecv(this, data);

    public void callbackOnDisconnect() => m_Callback?.onDisconnect(this);

    public void markAsCallerClose() => m_bIsCallerClose = true;

    public bool isCallerClose() => m_bIsCallerClose;
}

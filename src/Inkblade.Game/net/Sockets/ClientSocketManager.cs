/*
 * Gives client sockets their ids and delivers the network library's events to the right one.
 * init() stores a manager, whose constructor registers three static handlers with VYKNet;
 * createSocket() then numbers a socket from the factory and puts it in the shared static table. An
 * event arrives with an id, is looked up there and handed to that socket; unknown ids are logged
 * and dropped. An entry leaves the table at its disconnect, or with the others at shutdown().
 */
namespace VYK;

/// <summary>The process-wide socket manager.</summary>
public abstract class IClientSocketManager
{
    public static IClientSocketManager? g_Instance;

    /// <summary>Makes the manager once; a later call, with whatever factory, changes nothing.</summary>
    public static void init(ISocketFactory factory)
    {
        if (g_Instance == null)
        {
            OnlineState.Register();
            g_Instance = factory.createManager();
        }
    }

    public static IClientSocketManager? getInstance() => g_Instance;

    public abstract void shutdown();

    public abstract IClientSocket createSocket();
}

/// <summary>Numbers client sockets and routes the library's events to them by id.</summary>
public sealed class ClientSocketManager : IClientSocketManager
{
    public static ClientSocketCollection g_colClientSocket = new();

    // Kept for the manager's whole life: the library holds on to them.
    public readonly VYKNet.ConnectCallback g_funcOnConnect = onConnect;
    public readonly VYKNet.RecvCallback g_funcOnRecv = onRecv;
    public readonly VYKNet.DisconnectCallback g_funcOnDisconnect = onDisconnect;

    public readonly ISocketFactory m_SocketFactory;
    public readonly SequenceNumberGenerator m_NumberGenerator = new();

    public ClientSocketManager(ISocketFactory factory)
    {
        m_SocketFactory = factory;
        // A fresh table comes before initNetwork, since one that shutdown() disposed accepts no
        // entries and finds none.
        g_colClientSocket = new ClientSocketCollection();
        VYKNet.initNetwork(true, g_funcOnConnect, g_funcOnRecv, g_funcOnDisconnect);
    }

    public override IClientSocket createSocket()
    {
        var id = m_NumberGenerator.next();
        var socket = m_SocketFactory.createSocket(id);
        // The entry must exist before the caller connects: a connect that cannot start reports its
        // failure at once through onConnect() and onDisconnect(), which look the id up.
        g_colClientSocket.add(id, socket);
        return socket;
    }

    public override void shutdown()
    {
        // The library goes first: its links are aborted and lose their handlers, and an event
        // already on its way then finds no socket and is only logged.
        VYKNet.deleteNetwork();
        g_colClientSocket.dispose();
    }

    public static void onConnect(ulong ulID, int iResult)
    {
        var socket = g_colClientSocket.getSocket(ulID);
        if (socket == null)
        {
            Console.WriteLine("===> onConnect() error, no clientSocket found:" + ulID);
            return;
        }
        socket.callbackOnConnect(iResult);
    }

    public static bool onRecv(ulong ulID, byte[] buf, int iLength, ulong ulPacketID)
    {
        try
        {
            var socket = g_colClientSocket.getSocket(ulID);
            if (socket == null)
            {
                Console.WriteLine("===> onStaticConnect() error, no clientSocket found:" + ulID);
                return true;
            }
            // The socket gets its own copy of the first iLength bytes, because
            // KilnMainThreadInvoker keeps them queued after this call has returned.
            socket.callbackOnRecv(buf.AsSpan(0, iLength).ToArray());
        }
        catch (Exception e)
        {
            // Let out, an exception would reach the library's read loop and end the connection.
            Console.WriteLine(e.Message);
        }
        return true;
    }

    public static void onDisconnect(ulong ulID)
    {
        var socket = g_colClientSocket.getSocket(ulID);
        if (socket == null)
        {
            Console.WriteLine("===> onDisconnect() error, no clientSocket found:" + ulID);
            return;
        }
        // Removed before the socket is told, so by the time its user hears of the end the id no
        // longer resolves.
        g_colClientSocket.remove(ulID);
        socket.callbackOnDisconnect();
    }

    /// <summary>The socket table; every operation holds its lock and calls out of nothing while holding it.</summary>
    public sealed class ClientSocketCollection
    {
        private readonly Lock m_Lock = new();
        private readonly Dictionary<ulong, IClientSocketCollaborate> m_colSocket = [];
        /// <summary>
        /// Goes to false in dispose() and has no way back; from then on add() returns false and
        /// getSocket() null.
        /// </summary>
        private bool m_bEnable = true;

        public bool add(ulong ulKey, IClientSocketCollaborate socket)
        {
            lock (m_Lock)
            {
                if (!m_bEnable)
                {
                    return false;
                }
                m_colSocket[ulKey] = socket;
                return true;
            }
        }

        public IClientSocketCollaborate? getSocket(ulong ulKey)
        {
            lock (m_Lock)
            {
                return m_bEnable && m_colSocket.TryGetValue(ulKey, out var socket) ? socket : null;
            }
        }

        public void remove(ulong ulKey)
        {
            lock (m_Lock)
            {
                if (m_bEnable)
                {
                    m_colSocket.Remove(ulKey);
                }
            }
        }

        public bool containsKey(ulong ulKey)
        {
            lock (m_Lock)
            {
                return m_colSocket.ContainsKey(ulKey);
            }
        }

        public int count
        {
            get
            {
                lock (m_Lock)
                {
                    return m_colSocket.Count;
                }
            }
        }

        public void dispose()
        {
            lock (m_Lock)
            {
                m_bEnable = false;
                m_colSocket.Clear();
            }
        }
    }
}

public sealed class SequenceNumberGenerator
{
    private readonly Lock m_Lock = new();
    /// <summary>
    /// Ids start at 1 because ClientSocket takes 0 to mean no connection.
    /// </summary>
    private ulong m_ulCurrent = 1;

    public ulong next()
    {
        lock (m_Lock)
        {
            return m_ulCurrent++;
        }
    }
}

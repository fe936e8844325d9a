/*
 * Moves socket events from the network library's threads to the thread that runs the frame loop.
 * The manager calls the callbackOn methods, which only queue work; Update() takes one item per
 * frame and calls the socket's user, so connect, one message and disconnect need three frames.
 * Calls in the other direction, such as connect, send and close, pass straight to the wrapped
 * ClientSocket. KilnSocketFactory builds the pair and destroy() takes it apart.
 */
namespace VYK;

/// <summary>
/// Wraps one client socket: the library's events are queued from its thread and run on the main
/// thread, one per frame. Released, with its queue, when the disconnect has been handled.
/// </summary>
public sealed class KilnMainThreadInvoker : IClientSocketCollaborate, IFrameStep
{
    public delegate void AsyncFuncDelegate(object? param);

    private readonly Queue<DelegateData> m_DelegateQueue = new();
    private readonly Lock m_Lock = new();
    private IClientSocketCollaborate? m_TargetSocket;

    public KilnMainThreadInvoker() => FrameSteps.Add(this);

    public bool released { get; private set; }

    public void setTarget(IClientSocketCollaborate targetSocket) => m_TargetSocket = targetSocket;

    public IClientCallback? getCallback() => m_TargetSocket?.getCallback();

    public void callbackOnConnect(int iResult) => callAsync(() =>
    {
        // The callback is looked up when the item runs, not when it is queued, so a socket
        // released in between tells nobody. The user receives this wrapper, not the inner socket,
        // and later calls go through it.
        if (m_TargetSocket?.getCallback() is { } callback)
        {
            callback.onConnect(iResult, this);
        }
    });

    public void callbackOnRecv(byte[] data) => callAsync(() =>
    {
        if (m_TargetSocket?.getCallback() is { } callback)
        {
            callback.onRecv(this, data);
        }
    });

    public void callbackOnDisconnect() => callAsync(onDisconnectHandler);

    public void markAsCallerClose() => m_TargetSocket?.markAsCallerClose();

    public bool isCallerClose() => m_TargetSocket?.isCallerClose() ?? false;

    public bool connect(string szHost, int iPortNumber, int iTimeoutSec, IClientCallback callback) =>
        m_TargetSocket?.connect(szHost, iPortNumber, iTimeoutSec, callback) ?? false;

    public ulong getID() => m_TargetSocket?.getID() ?? 0;

    public void setUserData(object? objData) => m_TargetSocket?.setUserData(objData);

    public object? getUserData() => m_TargetSocket?.getUserData();

    public bool send(byte[]? buf) => m_TargetSocket?.send(buf) ?? true;

    public void close() => m_TargetSocket?.close();

    public void callAsync(Action action) => Enqueue(new DelegateData(null, action));

    public void callAsync(AsyncFuncDelegate func, object? param) => Enqueue(new DelegateData(func, param));

    /// <summary>Runs at most one queued event, outside the lock.</summary>
    public void Update()
    {
        DelegateData? item = null;
        // The lock covers only the dequeue, so network threads can go on queueing while a slow
        // handler runs.
        lock (m_Lock)
        {
            if (m_DelegateQueue.Count > 0)
            {
                item = m_DelegateQueue.Dequeue();
            }
        }
        if (item is { } data)
        {
            // A null m_funcDispatch marks an item from callAsync(Action), whose action sits in
            // m_Param.
            if (data.m_funcDispatch != null)
            {
                data.m_funcDispatch(data.m_Param);
            }
            else
            {
                ((Action)data.m_Param!)();
            }
        }
    }

    /// <summary>Also what destroying the component does.</summary>
    public void destroy()
    {
        (m_TargetSocket as ClientSocket)?.release();
        m_TargetSocket = null;
        lock (m_Lock)
        {
            m_DelegateQueue.Clear();
        }
        released = true;
        // This can run from within RunFrame(); Remove() builds a new array, so the loop over the
        // old one is undisturbed.
        FrameSteps.Remove(this);
    }

    private void onDisconnectHandler()
    {
        var target = m_TargetSocket;
        if (target == null)
        {
            return;
        }
        // A user who closed the socket is not told of the disconnect. Otherwise the call comes
        // before destroy(), while getUserData() still reaches the target.
        if (!target.isCallerClose() && target.getCallback() is { } callback)
        {
            callback.onDisconnect(this);
        }
        destroy();
    }

    private void Enqueue(DelegateData item)
    {
        lock (m_Lock)
        {
            m_DelegateQueue.Enqueue(item);
        }
    }

    public readonly record struct DelegateData(AsyncFuncDelegate? m_funcDispatch, object? m_Param);
}

public sealed class KilnSocketFactory : ISocketFactory
{
    public IClientSocketManager createManager() => new ClientSocketManager(this);

    public IClientSocketCollaborate createSocket(ulong ulID)
    {
        var invoker = new KilnMainThreadInvoker();
        // The manager is read from the global instance, so init() must have finished first; a
        // ClientSocket without a manager neither sends nor closes.
        invoker.setTarget(new ClientSocket(ulID, IClientSocketManager.getInstance() as ClientSocketManager));
        return invoker;
    }
}

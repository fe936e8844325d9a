namespace VYK;

public interface ISocket
{
    void setUserData(object? objData);

    object? getUserData();

    bool send(byte[]? buf);

    void close();
}

public interface IClientSocket : ISocket
{
    bool connect(string szHost, int iPortNumber, int iTimeoutSec, IClientCallback callback);

    ulong getID();
}

/// <summary>The manager's side of a socket: what its table holds and the library's events reach.</summary>
public interface IClientSocketCollaborate : IClientSocket
{
    IClientCallback? getCallback();

    void callbackOnConnect(int iResult);

    void callbackOnRecv(byte[] data);

    void callbackOnDisconnect();

    void markAsCallerClose();

    bool isCallerClose();
}

/// <summary>A socket's user. iResult 0 means connected.</summary>
public interface IClientCallback
{
    void onConnect(int iResult, IClientSocket socket);

    void onDisconnect(IClientSocket socket);

    bool onRecv(IClientSocket socket, byte[] buf);
}

public interface ISocketFactory
{
    IClientSocketManager createManager();

    IClientSocketCollaborate createSocket(ulong ulID);
}

/// <summary>Something the frame loop runs once per frame.</summary>
public interface IFrameStep
{
    void Update();
}

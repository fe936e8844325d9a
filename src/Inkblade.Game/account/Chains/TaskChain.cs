/*
 * Runs a list of asynchronous steps in order, where each step decides when the next may start. A
 * chain is filled with addTask and setFinishCallback, then started with execute; next moves the
 * index on and starts a step or, after the last one, the finish callback. The dispatcher keeps its
 * queue under a lock and takes one entry per Update, so work handed in from another thread runs
 * where Update is called. With a null dispatcher, steps run directly on the thread that calls
 * next.
 */
namespace VYK;

public interface ITaskChain
{
    void next();
}

public interface IAsyncDispatcher
{
    void callAsync(MainThreadDispatcher.AsyncFuncDelegate func, object? delegateData);

    void callAsync(Action action);
}

/// <summary>
/// Asynchronous steps sharing one parameter bag. Each step calls <see cref="next"/> exactly once;
/// the next step and the finish callback are queued on the dispatcher, so they run on the main thread.
/// A run ignores a second <see cref="execute"/> until it has finished.
/// </summary>
public sealed class TaskChain<T> : ITaskChain
    where T : class
{
    public delegate void TaskDelegate(ITaskChain chain, T param);

    public delegate void TaskFinishDelegate(T param);

    private readonly List<TaskDelegate?> m_listTask = [];
    private readonly HashSet<int> m_setDispatcherThreadTask = [];
    private readonly IAsyncDispatcher? m_Dispatcher;
    /// <summary>
    /// Position of the step started last; -1 before a run, so the first increment in next gives 0.
    /// </summary>
    private int m_iCurrentIndex = -1;
    private T? m_Param;
    private TaskFinishDelegate? m_funcOnFinish;
    private volatile bool m_bRunning;

    public TaskChain(IAsyncDispatcher? dispatcher) => m_Dispatcher = dispatcher;

    public bool isRunning => m_bRunning;

    /// <summary>
    /// Each added index goes into the set that next consults, so a step is queued whenever there is
    /// a dispatcher. Add steps before execute, since next compares its index with the list's
    /// current count.
    /// </summary>
    public TaskChain<T> addTask(TaskDelegate? func, bool bNoUse = true)
    {
        m_listTask.Add(func);
        m_setDispatcherThreadTask.Add(m_listTask.Count - 1);
        return this;
    }

    public TaskChain<T> setFinishCallback(TaskFinishDelegate func)
    {
        m_funcOnFinish = func;
        return this;
    }

    /// <summary>Starts a run; false, and nothing changes, while a run is under way.</summary>
    public bool execute(T param)
    {
        if (m_bRunning)
        {
            Inkblade.Engine.Core.Log.Warn("TaskChain.execute() ignored: a run is under way.");
            return false;
        }
        m_bRunning = true;
        m_iCurrentIndex = -1;
        m_Param = param;
        next();
        return true;
    }

    public void next()
    {
        // Atomic because a step may call next from whichever thread its work ended on. With 3
        // steps the index goes 0, 1, 2 for the steps and 3 for the finish; a further call gets 4
        // and does nothing.
        var index = Interlocked.Increment(ref m_iCurrentIndex);
        // Kept in a local so that a queued step or Finish still gets this run's parameter after a
        // later execute has replaced m_Param.
        var param = m_Param!;
        if (index < m_listTask.Count)
        {
            var step = m_listTask[index];
            if (step == null)
            {
                // A null step ends the run here, without the finish callback.
                m_bRunning = false;
                return;
            }
            if (m_setDispatcherThreadTask.Contains(index) && m_Dispatcher != null)
            {
                m_Dispatcher.callAsync(() => step(this, param));
            }
            else
            {
                step(this, param);
            }
            return;
        }
        if (index == m_listTask.Count)
        {
            void Finish()
            {
                // Cleared before the callback, so the callback itself can start the next run with
                // execute.
                m_bRunning = false;
                m_funcOnFinish?.Invoke(param);
            }
            if (m_Dispatcher != null)
            {
                m_Dispatcher.callAsync(Finish);
            }
            else
            {
                Finish();
            }
        }
    }
}

/// <summary>Actions queued from any thread, run on the main thread one per frame.</summary>
public sealed class MainThreadDispatcher : IAsyncDispatcher, IFrameStep
{
    public delegate void AsyncFuncDelegate(object? param);

    /// <summary>
    /// A null Func marks an entry from the Action overload, whose Param is the action to call.
    /// </summary>
    private readonly Queue<(AsyncFuncDelegate? Func, object? Param)> m_DelegateQueue = new();
    private readonly Lock m_Lock = new();

    public MainThreadDispatcher(string name)
    {
        this.name = name;
        FrameSteps.Add(this);
    }

    public string name { get; }

    public int pending
    {
        get
        {
            lock (m_Lock)
            {
                return m_DelegateQueue.Count;
            }
        }
    }

    public void callAsync(AsyncFuncDelegate func, object? delegateData)
    {
        lock (m_Lock)
        {
            m_DelegateQueue.Enqueue((func, delegateData));
        }
    }

    public void callAsync(Action action)
    {
        lock (m_Lock)
        {
            m_DelegateQueue.Enqueue((null, action));
        }
    }

    public void Update()
    {
        (AsyncFuncDelegate? Func, object? Param) item;
        lock (m_Lock)
        {
            if (m_DelegateQueue.Count == 0)
            {
                return;
            }
            item = m_DelegateQueue.Dequeue();
        }
        // Runs outside the lock, so other threads can queue while an action works. An exception is
        // logged and goes no further, so later entries still get their turn.
        try
        {
            if (item.Func != null)
            {
                item.Func(item.Param);
            }
            else
            {
                ((Action)item.Param!)();
            }
        }
        catch (Exception e)
        {
            Inkblade.Engine.Core.Log.Error("MainThreadDispatcher " + name + ": queued action failed", e);
        }
    }

    public void destroy() => FrameSteps.Remove(this);
}

public static class AsyncDispatcherFactory
{
    /// <summary>A dispatcher named "MainThreadDispatcher_" + name; it runs while the frame loop runs.</summary>
    public static MainThreadDispatcher createMainThreadDispatcher(string szDispatcherName, bool bDontDestroyOnLoad) =>
        new("MainThreadDispatcher_" + szDispatcherName);
}

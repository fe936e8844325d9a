using System.Globalization;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>Removes the e-mail, Facebook or Google provider and tells its screen which remain.</summary>
public sealed class UnbindController : Account.IAccountVisitor
{
    public interface IUnbindCallback
    {
        void displayUserID(string szUserID);

        void onUnbindSucceed(string szUserId);

        void onUnbindFailed(EResult eReason);

        void onUpdateButtonState(List<Account.EBindType> listBindType);
    }

    private readonly IUnbindCallback? m_Callback;
    private readonly TaskChainSimple m_TaskChainUnbinder;
    private FirebaseData m_FirebaseData = null!;

    public UnbindController(IUnbindCallback? callback, IClientSocketManager socketManager)
    {
        Account.accept(this);
        m_Callback = callback;
        var config = new TaskServerAuth.Config(FirebaseConfig.ServerHost, FirebaseConfig.ServerPort, socketManager);
        m_TaskChainUnbinder = new TaskChainSimple(m_FirebaseData, config, (chain, server) => chain
            .addTask(TaskFirebase.unbindWithProviderID)
            .addTask(server.updateBindInfo), onFinish);
    }

    public void visit(FirebaseData account) => m_FirebaseData = account;

    public void activate()
    {
        if (Account.getInfo() is { } snapshot)
        {
            m_Callback?.displayUserID(snapshot.id.ToString(CultureInfo.InvariantCulture));
        }
        callUpdateButton();
    }

    public void callUpdateButton()
    {
        if (m_Callback != null && Account.getInfo() is { } snapshot)
        {
            m_Callback.onUpdateButtonState(snapshot.AllBindType);
        }
    }

    public void unbindEmail() => Run(Account.EBindType.Email);

    public void unbindFacebook() => Run(Account.EBindType.Facebook);

    public void unbindGoogle() => Run(Account.EBindType.Google);

    private void Run(Account.EBindType kind) => m_TaskChainUnbinder.execute(
        (TaskParameter.PARAM_PROVIDER_ID, Account.BindTypeToString(kind)),
        (TaskParameter.PARAM_USER, m_FirebaseData.getAuthUser()));

    private void onFinish(TaskParameter info)
    {
        var userId = m_FirebaseData.getAuthUserID() ?? "";
        callUpdateButton();
        if (info.getResult() != EResult.Succeed)
        {
            m_Callback?.onUnbindFailed(info.getResult());
        }
        else
        {
            m_Callback?.onUnbindSucceed(userId);
        }
    }
}

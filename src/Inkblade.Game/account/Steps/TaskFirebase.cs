using Inkblade.Engine.Core;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>
/// The steps that call the authentication service and the providers. Each advances its chain exactly
/// once; every outcome lands in the bag. A call that throws at once counts as a failed call.
/// </summary>
public static class TaskFirebase
{
    public static void signInAnonymous(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue() || info.hasParam(TaskParameter.PARAM_USER)
            || info.text(TaskParameter.PARAM_PROVIDER_ID) != ProviderID.Anonymous)
        {
            chain.next();
            return;
        }
        if (Data(info)?.getAuth() is not { } auth)
        {
            Log.Error("TaskFirebase::signInAnonymous() failed, no firebase found.");
            info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.SignInFailed);
            chain.next();
            return;
        }
        if (auth.CurrentUser is { } kept)
        {
            Log.Info("find instant user:" + kept.UserId);
            info.setParam(TaskParameter.PARAM_USER, kept);
            info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.Succeed);
            chain.next();
            return;
        }
        Log.Info("no instant user, sign in with new one");
        Continue(auth.SignInAnonymouslyAsync, task =>
        {
            info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, Outcome(task, "SignInAnonymouslyAsync", user =>
                info.setParam(TaskParameter.PARAM_USER, user)));
            chain.next();
        });
    }

    public static void signInEmail(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue() || info.hasParam(TaskParameter.PARAM_USER) || Data(info)?.getAuth() is not { } auth)
        {
            chain.next();
            return;
        }
        Log.Info("signInEmail: " + info.text(TaskParameter.PARAM_EMAIL));
        Continue(() => auth.SignInWithEmailAndPasswordAsync(info.text(TaskParameter.PARAM_EMAIL),
            info.text(TaskParameter.PARAM_PWD)), task =>
        {
            if (task.IsCanceled)
            {
                Log.Warn("SigninAsync was canceled.");
                info.setResult(EResult.SignInCancelled);
            }
            else if (task.IsFaulted)
            {
                Log.Error("SigninAsync encountered an error: " + task.Exception!.GetBaseException().Message);
                info.setResult(EResult.SignInFailed);
            }
            else if (auth.CurrentUser is { } user)
            {
                info.setParam(TaskParameter.PARAM_USER, user);
            }
            else
            {
                Log.Info("User is null.");
                info.setResult(EResult.SignInFailed);
            }
            chain.next();
        });
    }

    public static void getFacebookAccessToken(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue())
        {
            chain.next();
            return;
        }
        var facebook = ProviderStandIns.Facebook;
        Guard(chain, () => facebook.LogInWithReadPermissions(["public_profile", "email"], () =>
        {
            if (facebook.IsLoggedIn)
            {
                info.setParam(TaskParameter.PARAM_ACCESS_TOKEN, facebook.CurrentAccessToken);
                Log.Info("FB Logged In.");
                info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.Succeed);
            }
            else
            {
                Log.Info("User cancelled login");
                info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.SignInCancelled);
            }
            chain.next();
        }), () => info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.SignInCancelled));
    }

    public static void signInGoogle(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue() || info.hasParam(TaskParameter.PARAM_USER))
        {
            chain.next();
            return;
        }
        var configuration = Data(info)?.getGoogleSignInConfig() ?? new GoogleSignInConfiguration();
        configuration.UseGameSignIn = false;
        configuration.RequestIdToken = true;
        Continue(() => ProviderStandIns.Google.SignIn(configuration), task =>
        {
            if (task.IsFaulted)
            {
                Log.Warn("Got Error(返回鍵會跳Faulted): " + task.Exception!.GetBaseException().Message);
                info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.SignInCancelled);
            }
            else if (task.IsCanceled)
            {
                Log.Warn(" ===> Google Sign In: User Canceled");
                info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.SignInCancelled);
            }
            else
            {
                var google = task.Result;
                info.setParam(TaskParameter.PARAM_GOOGLE_SIGNIN_USER, google);
                info.setParam(TaskParameter.PARAM_ID_TOKEN, google.IdToken);
                info.setParam(TaskParameter.PARAM_ACCESS_TOKEN, google.AuthCode);
                info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, EResult.Succeed);
            }
            chain.next();
        });
    }

    public static void makeCredential(ITaskChain chain, TaskParameter info)
    {
        var provider = info.text(TaskParameter.PARAM_PROVIDER_ID);
        if (!info.isContinue() || provider.Length == 0
            || (info.hasParam(TaskParameter.PARAM_USER) && provider == ProviderID.Anonymous))
        {
            chain.next();
            return;
        }
        var credential = new CredentialBuilder()
            .setProviderID(provider)
            .setAccessToken(info.text(TaskParameter.PARAM_ACCESS_TOKEN))
            .setEmail(info.text(TaskParameter.PARAM_EMAIL))
            .setPassword(info.text(TaskParameter.PARAM_PWD))
            .setIDToken(info.text(TaskParameter.PARAM_ID_TOKEN))
            .build();
        Log.Info(credential == null ? "credential type: not found" : "credential type:" + credential.Provider);
        info.setParam(TaskParameter.PARAM_CREDENTIAL, credential);
        chain.next();
    }

    public static void signInWithCredential(ITaskChain chain, TaskParameter info)
    {
        if (info.hasParam(TaskParameter.PARAM_USER) || !info.isContinue())
        {
            chain.next();
            return;
        }
        if (info.getParam(TaskParameter.PARAM_CREDENTIAL) is not AuthCredential credential
            || Data(info)?.getAuth() is not { } auth)
        {
            info.setParam(TaskParameter.PARAM_FIREBASE_SIGN_IN_RESULT, EResult.SignInFailed);
            chain.next();
            return;
        }
        Continue(() => auth.SignInWithCredentialAsync(credential), task =>
        {
            info.setParam(TaskParameter.PARAM_FIREBASE_SIGN_IN_RESULT, Outcome(task, "SignInWithCredentialAsync",
                user =>
                {
                    info.setParam(TaskParameter.PARAM_USER, user);
                    Log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
                }));
            chain.next();
        });
    }

    public static void linkWithCredential(ITaskChain chain, TaskParameter info)
    {
        var data = Data(info);
        if (data?.getAuthUser() is not { } user || data.getAuth() is not { } auth)
        {
            Log.Info("---=> found no user");
            info.setParam(TaskParameter.PARAM_LINK_RESULT, EResult.BindFailed);
            chain.next();
            return;
        }
        Log.Info("---=> prepare");
        if (info.getParam(TaskParameter.PARAM_CREDENTIAL) is not AuthCredential credential)
        {
            Log.Info("---=> link with empty credential! bind failed twice.");
            info.setParam(TaskParameter.PARAM_LINK_RESULT, EResult.BindFailed);
            chain.next();
            return;
        }
        Continue(() => auth.LinkWithCredentialAsync(user, credential), task =>
        {
            Log.Info("---=> in task");
            var result = Outcome(task, "Link Credential失敗", linked =>
            {
                Log.Info("---=> fimilly");
                info.setParam(TaskParameter.PARAM_BIND_USER, linked);
                info.setParam(TaskParameter.PARAM_USER, linked);
                Log.Info($"Credentials successfully linked to Firebase user: {linked.DisplayName} ({linked.UserId})");
            });
            info.setParam(TaskParameter.PARAM_LINK_RESULT, result == EResult.Succeed ? result : EResult.BindFailed);
            chain.next();
        });
    }

    public static void checkFacebookBindResult(ITaskChain chain, TaskParameter info) =>
        checkBindResult(chain, info, "FB", () => ProviderStandIns.Facebook.LogOut());

    public static void checkGoogleBindResult(ITaskChain chain, TaskParameter info) =>
        checkBindResult(chain, info, "Google", () => ProviderStandIns.Google.SignOut());

    public static void signInWithCustomToken(ITaskChain chain, TaskParameter info)
    {
        if (info.hasParam(TaskParameter.PARAM_USER) || !info.isContinue())
        {
            chain.next();
            return;
        }
        var token = info.text(TaskParameter.PARAM_CUSTOM_TOKEN);
        var auth = Data(info)?.getAuth();
        if (info.getResult() != EResult.Succeed || token.Length == 0 || auth == null)
        {
            if (token.Length == 0)
            {
                Log.Error("SignInWithCutomToken failed.");
            }
            info.setParam(TaskParameter.PARAM_SIGN_IN_CUSTOM_TOKEN_RESULT, EResult.SignInFailed);
            chain.next();
            return;
        }
        Continue(() => auth.SignInWithCustomTokenAsync(token), task =>
        {
            info.setParam(TaskParameter.PARAM_SIGN_IN_CUSTOM_TOKEN_RESULT, Outcome(task, "SignInWithCutomToken",
                user =>
                {
                    info.setParam(TaskParameter.PARAM_USER, user);
                    Log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
                }));
            chain.next();
        });
    }

    /// <summary>Signs out at the service and forgets the account: snapshot, id, server token and user code.</summary>
    public static void signOut(ITaskChain chain, TaskParameter info)
    {
        if (Data(info) is not { } data)
        {
            info.setResult(EResult.SignOutNoUser);
        }
        else if (data.getAuth() is not { } auth)
        {
            info.setResult(EResult.SignOutNoAuth);
        }
        else
        {
            try
            {
                auth.SignOut();
                data.setAuthUser(null);
                Account.accept(new VYKAccountClearer());
            }
            catch (Exception e)
            {
                Log.Error("signOut failed: " + e.Message);
                info.setResult(EResult.Failed);
            }
        }
        chain.next();
    }

    public static void unbindWithProviderID(ITaskChain chain, TaskParameter info)
    {
        var data = Data(info);
        if (data?.getAuthUser() is not { } user || data.getAuth() is not { } auth
            || info.getResult() != EResult.Succeed)
        {
            info.setResult(EResult.BindNotLoggedIn);
            chain.next();
            return;
        }
        Continue(() => auth.UnlinkAsync(user, info.text(TaskParameter.PARAM_PROVIDER_ID)), task =>
        {
            if (task.IsCanceled)
            {
                info.setResult(EResult.BindCancelled);
            }
            else if (task.IsFaulted)
            {
                Log.Error("UnlinkAsync encountered an error: " + task.Exception!.GetBaseException().Message);
                info.setResult(EResult.BindFailed);
            }
            else
            {
                var after = task.Result;
                Log.Info($"Credentials successfully unlinked from user: {after.DisplayName} ({after.UserId})");
                data.setAuthUser(after);
                info.setResult(EResult.Succeed);
            }
            chain.next();
        });
    }

    public static void checkEmailAvailable(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue())
        {
            chain.next();
            return;
        }
        var email = info.text(TaskParameter.PARAM_EMAIL);
        if (email.Length == 0 || Data(info)?.getAuth() is not { } auth)
        {
            info.setResult(EResult.CheckEmailFailed);
            info.setContinue(false);
            chain.next();
            return;
        }
        Continue(() => auth.FetchProvidersForEmailAsync(email), task =>
        {
            if (task.IsCanceled)
            {
                Log.Info("取消檢查Eamil.");
                info.setResult(EResult.CheckEmailCancelled);
                info.setContinue(false);
            }
            else if (task.IsFaulted)
            {
                Log.Info("檢查Eamil失敗.");
                info.setResult(EResult.CheckEmailFailed);
                info.setContinue(false);
            }
            else if (task.Result.Count > 0)
            {
                info.setResult(EResult.CheckEmailInUse);
                info.setContinue(false);
            }
            chain.next();
        });
    }

    public static void saveAutoLogin(ITaskChain chain, TaskParameter info)
    {
        Log.Info("存檔(準備廢了)");
        chain.next();
    }

    public static void rememberEmail(ITaskChain chain, TaskParameter info)
    {
        if (info.isContinue() && info.getResult() == EResult.Succeed)
        {
            FirebasePreferences.setEmail(info.text(TaskParameter.PARAM_EMAIL), info.text(TaskParameter.PARAM_PWD));
        }
        chain.next();
    }

    public static void clearRememberEmail(ITaskChain chain, TaskParameter info)
    {
        if (info.isContinue() && info.getResult() == EResult.Succeed)
        {
            FirebasePreferences.clearEmail();
        }
        chain.next();
    }

    public static void clearAutoLogin(ITaskChain chain, TaskParameter info)
    {
        if (info.isContinue() && info.getResult() == EResult.Succeed)
        {
            FirebasePreferences.clearAutoLogin();
        }
        chain.next();
    }

    public static bool hasProvider(FirebaseData? firebaseData, string szProviderName)
    {
        if (firebaseData?.getAuth()?.CurrentUser is not { } user)
        {
            return false;
        }
        foreach (var id in user.ProviderIds)
        {
            Log.Info("*** dump provider ID: " + id);
            if (id == szProviderName)
            {
                return true;
            }
        }
        return false;
    }

    internal static FirebaseData? Data(TaskParameter info) =>
        info.getParam(TaskParameter.PARAM_FIREBASE_DATA) as FirebaseData;

    /// <summary>Starts a call; one that throws before it runs becomes a failed call, so the step still ends.</summary>
    internal static void Continue<T>(Func<Task<T>> start, Action<Task<T>> continuation)
    {
        Task<T> task;
        try
        {
            task = start();
        }
        catch (Exception e)
        {
            task = Task.FromException<T>(e);
        }
        task.ContinueWith(continuation, TaskScheduler.Default);
    }

    private static EResult Outcome(Task<AuthUser> task, string what, Action<AuthUser> onCompleted)
    {
        if (task.IsCanceled)
        {
            Log.Warn(what + " was canceled.");
            return EResult.SignInCancelled;
        }
        if (task.IsFaulted)
        {
            Log.Error(what + " encountered an error: " + task.Exception!.GetBaseException().Message);
            return EResult.SignInFailed;
        }
        onCompleted(task.Result);
        return EResult.Succeed;
    }

    private static void Guard(ITaskChain chain, Action start, Action onThrow)
    {
        try
        {
            start();
        }
        catch (Exception e)
        {
            Log.Error("provider call failed: " + e.Message);
            onThrow();
            chain.next();
        }
    }

    private static void checkBindResult(ITaskChain chain, TaskParameter info, string provider, Action logOut)
    {
        var result = info.result(TaskParameter.PARAM_LINK_RESULT);
        if (result == null)
        {
            Log.Error(provider == "FB" ? "FB綁定程序錯誤" : "Google綁定程序錯誤");
        }
        else if (result == EResult.BindFailed)
        {
            Log.Error("**** Bind Failed. force logout " + provider + ".");
            try
            {
                logOut();
            }
            catch (Exception e)
            {
                Log.Error("Logout " + provider + " failed (due to bind failed)" + e.Message);
            }
        }
        chain.next();
    }

    private sealed class VYKAccountClearer : Account.IVYKAccountVisitor
    {
        public void visit(Account.VYKAccount account) => account.clear();
    }
}

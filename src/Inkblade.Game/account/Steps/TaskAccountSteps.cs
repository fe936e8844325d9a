using Inkblade.Engine.Core;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>The controllers' own steps: start-up, password reset, and the e-mail sign-up.</summary>
public static class TaskAccountSteps
{
    /// <summary>Makes the service ready; a failed or cancelled check ends in 35 like an unusable one.</summary>
    public static void checkFirebaseVersion(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue() || TaskFirebase.Data(info) is not { } data)
        {
            chain.next();
            return;
        }
        Log.Info("Check Firebase Version");
        IAuthService? auth = null;
        TaskFirebase.Continue(() =>
        {
            auth = AuthServices.Shared;
            return auth.CheckDependenciesAsync();
        }, task =>
        {
            Log.Info("Check Firebase Finish, Set Dependency");
            if (task.IsCompletedSuccessfully && task.Result && auth != null)
            {
                data.setDependencyStatus(FirebaseData.DependencyStatus.Available);
                Log.Info("Setup Auth and user");
                data.setAuth(auth);
                if (auth.CurrentUser is { } kept)
                {
                    data.setAuthUser(kept);
                }
                info.setParam(TaskParameter.PARAM_INIT_FIREBASE_RESULT, EResult.Succeed);
            }
            else
            {
                data.setDependencyStatus(FirebaseData.DependencyStatus.UnavailableOther);
                Log.Error("Could not resolve all Firebase dependencies: " + (task.Exception?.GetBaseException()
                    .Message ?? "unavailable"));
                info.setParam(TaskParameter.PARAM_INIT_FIREBASE_RESULT, EResult.WrongFirebaseVersion);
            }
            Log.Info("checkFirebaseVersion() finished");
            chain.next();
        });
    }

    public static void initFacebook(ITaskChain chain, TaskParameter info)
    {
        Log.Info("初始化Facebook");
        var facebook = ProviderStandIns.Facebook;
        if (!info.isContinue())
        {
            chain.next();
            return;
        }
        if (facebook.IsInitialized)
        {
            Log.Info("Facebook已初始化");
            facebook.ActivateApp();
            chain.next();
            return;
        }
        Log.Info("Facebook未初始化");
        var advanced = 0;
        void Advance()
        {
            if (Interlocked.Exchange(ref advanced, 1) == 0)
            {
                chain.next();
            }
        }
        try
        {
            facebook.Init(() =>
            {
                facebook.ActivateApp();
                Log.Info(facebook.IsInitialized ? "FB 初始化完畢." : "FB 初始化失敗.");
                Advance();
            }, _ => { });
        }
        catch (Exception e)
        {
            Log.Error("FB 初始化失敗." + e.Message);
            Advance();
        }
    }

    public static void checkInitResult(ITaskChain chain, TaskParameter info)
    {
        info.setResult(info.isContinue() && info.result(TaskParameter.PARAM_INIT_FIREBASE_RESULT) is { } result
            ? result
            : EResult.Failed);
        chain.next();
    }

    public static void sendResetPasswordEmail(ITaskChain chain, TaskParameter info)
    {
        var email = info.text(TaskParameter.PARAM_EMAIL);
        if (!Utils.isValidEmail(email) || TaskFirebase.Data(info)?.getAuth() is not { } auth)
        {
            info.setContinue(false);
            info.setResult(EResult.CheckEmailBadFormat);
            chain.next();
            return;
        }
        TaskFirebase.Continue(async () =>
        {
            await auth.SendPasswordResetEmailAsync(email);
            return true;
        }, task =>
        {
            if (task.IsCanceled)
            {
                info.setResult(EResult.SendResetPasswordEmailCancelled);
                info.setContinue(false);
            }
            else if (task.IsFaulted)
            {
                info.setResult(EResult.SendResetPasswordEmailFailed);
                info.setContinue(false);
            }
            chain.next();
        });
    }

    public static void verifyEmailFormat(ITaskChain chain, TaskParameter info)
    {
        if (!Utils.isValidEmail(info.text(TaskParameter.PARAM_EMAIL)))
        {
            info.setContinue(false);
            info.setResult(EResult.CheckEmailBadFormat);
        }
        chain.next();
    }

    public static void createUserAsync(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue() || TaskFirebase.Data(info)?.getAuth() is not { } auth)
        {
            chain.next();
            return;
        }
        var email = info.text(TaskParameter.PARAM_EMAIL);
        Log.Info($"Attempting to create user {email}...");
        TaskFirebase.Continue(() => auth.CreateUserWithEmailAndPasswordAsync(email, info.text(TaskParameter.PARAM_PWD)),
            task =>
            {
                if (task.IsCanceled)
                {
                    Log.Info("CreateUserWithEmailAndPasswordAsync was canceled.");
                    info.setResult(EResult.SignUpCancelled);
                }
                else if (task.IsFaulted)
                {
                    Log.Info("CreateUserWithEmailAndPasswordAsync failed: "
                        + task.Exception!.GetBaseException().Message);
                    info.setResult(EResult.SignUpFailed);
                }
                chain.next();
            });
    }

    public static void updateUserProfileAsync(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue() || info.getResult() != EResult.Succeed
            || TaskFirebase.Data(info)?.getAuth() is not { } auth)
        {
            chain.next();
            return;
        }
        if (auth.CurrentUser is not { } user)
        {
            Log.Error("Not signed in, unable to update user profile");
            info.setResult(EResult.SignUpFailed);
            chain.next();
            return;
        }
        Log.Info("Updating user profile");
        info.setParam(TaskParameter.PARAM_USER, user);
        TaskFirebase.Continue(async () =>
        {
            await auth.UpdateUserProfileAsync(user, info.text(TaskParameter.PARAM_USER_NAME), user.PhotoUrl);
            return true;
        }, task =>
        {
            if (!task.IsCompletedSuccessfully)
            {
                Log.Info("UpdateUserProfileAsync failed or was canceled.");
                info.setResult(EResult.SignUpFailed);
            }
            chain.next();
        });
    }
}

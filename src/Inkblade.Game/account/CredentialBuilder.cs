using Inkblade.Engine.Core;
using VYK;

/// <summary>Builds the service's credential for a provider, or none.</summary>
public sealed class CredentialBuilder
{
    private string m_szProviderID = "";
    private string m_szAccessToken = "";
    private string m_szEmail = "";
    private string m_szPassword = "";
    private string m_szIDToken = "";

    public CredentialBuilder setProviderID(string? szProviderID)
    {
        m_szProviderID = szProviderID ?? "";
        return this;
    }

    public CredentialBuilder setIDToken(string? szIDToken)
    {
        m_szIDToken = szIDToken ?? "";
        return this;
    }

    public CredentialBuilder setAccessToken(string? szAccessToken)
    {
        m_szAccessToken = szAccessToken ?? "";
        return this;
    }

    public CredentialBuilder setEmail(string? szEmail)
    {
        m_szEmail = szEmail ?? "";
        return this;
    }

    public CredentialBuilder setPassword(string? szPassword)
    {
        m_szPassword = szPassword ?? "";
        return this;
    }

    public AuthCredential? build()
    {
        switch (m_szProviderID)
        {
            case ProviderID.Anonymous:
                return null;
            case ProviderID.Facebook:
                return m_szAccessToken.Length == 0 ? null : new AuthCredential(ProviderID.Facebook,
                    AccessToken: m_szAccessToken);
            case ProviderID.Google:
                return m_szAccessToken.Length == 0 ? null : new AuthCredential(ProviderID.Google,
                    IdToken: m_szIDToken, AccessToken: m_szAccessToken);
            case ProviderID.Email:
                return new AuthCredential(ProviderID.Email, Email: m_szEmail, Password: m_szPassword);
            case ProviderID.WeChat:
                if (m_szAccessToken.Length == 0)
                {
                    Log.Info("----> Create WeChat Credential failed");
                    return null;
                }
                return new AuthCredential(ProviderID.WeChat, AccessToken: m_szAccessToken);
            default:
                Log.Info("Create Credential failed, no available provider found");
                return null;
        }
    }
}

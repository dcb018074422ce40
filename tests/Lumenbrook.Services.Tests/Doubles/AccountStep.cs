namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>The waits of <see cref="ScriptedAccountProvider"/> that a test can hold or fail.</summary>
public enum AccountStep
{
    Initialize,
    OpenBrowser,
    SignInWithAccountToken,
    SignInWithSessionToken,
    GetLinkedIdentity,
    GetNotices,
    ListKeys,
    Load,
    Save,
}

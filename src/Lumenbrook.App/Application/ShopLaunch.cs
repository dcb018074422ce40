namespace Lumenbrook.Runtime;

/// <summary>What a launch gives the session that it starts, whichever scene starts it.</summary>
/// <param name="IsVerification">The session is the isolated one of a verification run.</param>
internal sealed record ShopLaunch(AccountProviders Providers, bool IsVerification);

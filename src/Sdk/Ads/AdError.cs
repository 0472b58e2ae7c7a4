namespace StyleShowdown.Sdk.Ads;

/// <summary>A failure reported by the network, with a code and a readable message.</summary>
public class AdError
{
    /// <summary>Creates an error.</summary>
    public AdError(AdErrorCode code, string message)
    {
        Code = code;
        Message = message ?? string.Empty;
    }

    /// <summary>What went wrong.</summary>
    public AdErrorCode Code { get; }

    /// <summary>Readable description, suitable for a log line.</summary>
    public string Message { get; }

    /// <summary>The component that raised the error.</summary>
    public string Domain => "StyleShowdown.Sdk.Ads";

    /// <inheritdoc />
    public override string ToString() => $"{Code} ({(int)Code}): {Message}";
}

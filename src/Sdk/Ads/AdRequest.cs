namespace StyleShowdown.Sdk.Ads;

/// <summary>Targeting information sent with a load. Made with <see cref="Builder"/>.</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyList<string> keywords)
    {
        Keywords = keywords;
    }

    /// <summary>The targeting keywords, in the order first added, without repeats.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>Collects request options.</summary>
    public sealed class Builder
    {
        private readonly List<string> _keywords = [];

        /// <summary>Adds a targeting keyword; repeats are dropped.</summary>
        public Builder AddKeyword(string keyword)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(keyword);
            var trimmed = keyword.Trim();
            if (!_keywords.Contains(trimmed, StringComparer.Ordinal))
            {
                _keywords.Add(trimmed);
            }

            return this;
        }

        /// <summary>Makes the request; later changes to the builder do not affect it.</summary>
        public AdRequest Build() => new(_keywords.ToArray());
    }
}

namespace Quorvel.Platform;

/// <summary>The new contents of files saved together, kept until every one of them is on disk.</summary>
internal sealed class SaveJournal
{
    public List<Entry?> files = [];

    internal sealed class Entry
    {
        /// <summary>Relative to the journal's folder, with forward slashes.</summary>
        public string? path;

        public string? text;
    }
}

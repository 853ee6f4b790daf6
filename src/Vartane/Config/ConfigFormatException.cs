namespace Vartane.Config;

/// <summary>A configuration text that cannot be read; the message leads with "file:line: " when the file is known.</summary>
public sealed class ConfigFormatException : Exception
{
    public string? FileName { get; }
    public int Line { get; }
    public string Reason { get; }

    public ConfigFormatException(string aReason, string? aFileName, int aLine)
        : base(aFileName == null ? aReason : aFileName + ":" + aLine + ": " + aReason)
    {
        Reason = aReason;
        FileName = aFileName;
        Line = aLine;
    }
}

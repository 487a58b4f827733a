namespace Quorlix.Engine;

/// <summary>What <see cref="DataFolderFiles.Read"/> found: the bytes, nothing, or why the file was not read.</summary>
public sealed record DataFolderRead(DataFolderReadStatus Status, byte[] Content, string? Problem)
{
    public static readonly DataFolderRead Missing = new(DataFolderReadStatus.Missing, Array.Empty<byte>(), null);
    public static DataFolderRead Bytes(byte[] content) => new(DataFolderReadStatus.Read, content, null);
    public static DataFolderRead Refused(string why) => new(DataFolderReadStatus.Refused, Array.Empty<byte>(), why);
    public static DataFolderRead Failed(string why) => new(DataFolderReadStatus.Failed, Array.Empty<byte>(), why);
    public bool IsRead => Status == DataFolderReadStatus.Read;
}

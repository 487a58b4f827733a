namespace Quorlix.Engine;

/// <summary>Read: the bytes are there; Missing: no such entry; Refused: not a regular file, a link, or too large; Failed: an I/O error.</summary>
public enum DataFolderReadStatus { Read, Missing, Refused, Failed }

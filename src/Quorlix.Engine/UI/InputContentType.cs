namespace Quorlix.Engine;

/// <summary>Which characters an input field accepts.</summary>
public enum InputContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric }

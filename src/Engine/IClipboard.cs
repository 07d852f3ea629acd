/*
 * Gives callers one read-write text property, whatever clipboard lies behind it.
 */
namespace Engine;

public interface IClipboard
{
    string Text { get; set; }
}

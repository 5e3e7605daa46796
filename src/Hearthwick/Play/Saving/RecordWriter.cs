/*
 * Collects fields in one buffer that SavePiece turns into text and Clear empties for the next
 * record. The typed overloads turn their value into text and pass it to the string one.
 */
using System.Text;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Builds one record of the saved game: <c>name,value~name,value</c>.</summary>
public sealed class RecordWriter
{
    private readonly StringBuilder piece = new();

    public string SavePiece => piece.ToString();

    public void Clear() => piece.Clear();

    /// <summary>
    /// Nothing is escaped, so a name or value must not contain a comma or a tilde, which
    /// RecordReader splits on.
    /// </summary>
    public void SavePieceAdd(string Name, string Value)
    {
        if (piece.Length > 0)
            piece.Append('~');
        piece.Append(Name).Append(',').Append(Value);
    }

    public void SavePieceAdd(string Name, bool Value) => SavePieceAdd(Name, Value ? bool.TrueString : bool.FalseString);

    public void SavePieceAdd(string Name, float Value) => SavePieceAdd(Name, Invariant.Text(Value));

    public void SavePieceAdd(string Name, int Value) => SavePieceAdd(Name, Invariant.Text(Value));
}

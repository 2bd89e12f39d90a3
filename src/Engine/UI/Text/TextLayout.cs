/*
 * Turns runs into positioned pieces, each one stretch of text in a single colour or one sprite.
 * Build feeds words and sprites along a pen position, breaking lines as it goes, then cuts what
 * does not fit and aligns the rest. Lines refer to pieces by index, so the pieces of a line are
 * contiguous and in order, and edits to the piece list must keep those indices right. Offsets are
 * relative to the line's start until Align makes them relative to the box.
 */
using System.Numerics;
using System.Text;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.UI;

/// <summary>
/// Lays parsed runs into lines inside a box: word wrapping, explicit line breaks, alignment, and cutting what
/// does not fit. Built again only when the text or its box changes; the pieces are kept for drawing.
/// </summary>
internal sealed class TextLayout
{
    public const string EllipsisMark = "…";
    private readonly List<TextPiece> _pieces = new();
    private readonly List<Line> _lines = new();
    private readonly StringBuilder _builder = new();
    private ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;
    private Font _font = Font.Text;
    private float _size;
    private float _maxWidth;
    private bool _wrap;
    /// <summary>
    /// The pending piece: its text is in _builder, with its colour here and its left edge in
    /// _pieceStart. It joins _pieces only at EndPiece.
    /// </summary>
    private Color? _pieceColor;
    private float _pieceStart;
    /// <summary>
    /// Pen position on the current line; zero also means that nothing has been placed on it yet.
    /// </summary>
    private float _x;

    public IReadOnlyList<TextPiece> Pieces => _pieces;

    /// <summary>
    /// Lines left after cutting. Build opens a line before reading the runs, so empty text still
    /// counts as one.
    /// </summary>
    public int LineCount => _lines.Count;

    public void Build(IReadOnlyList<RichTextRun> runs, in TextSettings settings, ITextMeasurer measurer, UiSpriteSheet? sheet)
    {
        _pieces.Clear();
        _lines.Clear();
        _measurer = measurer;
        _font = settings.Font;
        _size = settings.Size;
        _maxWidth = settings.BoxSize.X;
        _wrap = settings.Wrap;
        _x = 0f;
        StartLine();
        foreach (var run in runs)
        {
            if (run.IsSprite)
            {
                AddSprite(run, sheet);
            }
            else
            {
                AddText(run.Text, run.Color);
            }
        }
        // The order matters: the pending piece must be stored before its line is counted, and
        // cutting must settle the line count and widths that alignment uses.
        EndPiece();
        EndLine();
        Cut(settings);
        Align(settings);
    }

    private void AddSprite(RichTextRun run, UiSpriteSheet? sheet)
    {
        var sprite = sheet?.Get(run.SpriteIndex);
        // With no sheet or no such sprite, the run is skipped and takes no space.
        if (sprite is null)
        {
            return;
        }
        // Ending the text first also corrects _x, which places the sprite.
        EndPiece();
        // Scaled to the text size in height, keeping its proportions: a 32 by 16 sprite at size 30
        // is 60 wide.
        var width = sprite.PixelSize.Y > 0f ? _size * sprite.PixelSize.X / sprite.PixelSize.Y : _size;
        if (_wrap && _x > 0f && _x + width > _maxWidth)
        {
            NewLine();
        }
        _pieces.Add(new TextPiece("", new Vector2(_x, 0f), width, run.Color, sprite));
        _x += width;
    }

    private void AddText(string text, Color? color)
    {
        // Adjoining text of the same colour stays in one piece, even across runs.
        if (_builder.Length > 0 && _pieceColor != color)
        {
            EndPiece();
        }
        _pieceColor = color;
        var start = 0;
        // Each pass takes one word and the separator after it. Two line breaks in a row make an
        // empty line, and spaces are added singly.
        while (start <= text.Length - 1)
        {
            var end = start;
            while (end < text.Length && text[end] != ' ' && text[end] != '\n')
            {
                end++;
            }
            if (end > start)
            {
                AddWord(text.Substring(start, end - start), color);
            }
            if (end < text.Length)
            {
                if (text[end] == '\n')
                {
                    NewLine();
                    _pieceColor = color;
                }
                else
                {
                    AddWord(" ", color);
                }
            }
            start = end + 1;
        }
    }

    private void AddWord(string word, Color? color)
    {
        var width = Measure(word);
        // Spaces never cause a wrap, and a word wider than the box stays whole when it is first on
        // its line; Cut may shorten it later.
        if (_wrap && word != " " && _x > 0f && _x + width > _maxWidth)
        {
            NewLine();
            _pieceColor = color;
        }
        if (word == " " && _x == 0f)
        {
            // A line never starts with the space it was broken at.
            return;
        }
        if (_builder.Length == 0)
        {
            _pieceStart = _x;
        }
        _builder.Append(word);
        _x += width;
    }

    private void EndPiece()
    {
        if (_builder.Length == 0)
        {
            return;
        }
        var raw = _builder.ToString();
        // Trailing spaces are left out of the stored piece, so they do not upset alignment, but
        // they still move the pen for what follows.
        var text = raw.TrimEnd(' ');
        _builder.Clear();
        // Words were measured one by one; the next piece starts where the whole run really ends.
        _x = _pieceStart + Measure(raw);
        if (text.Length > 0)
        {
            _pieces.Add(new TextPiece(text, new Vector2(_pieceStart, 0f), Measure(text), _pieceColor));
        }
    }

    private void StartLine() => _lines.Add(new Line(_pieces.Count, 0, 0f));

    /// <summary>
    /// Closes the last line by counting the pieces added since it was opened, so EndPiece has to
    /// come first.
    /// </summary>
    private void EndLine()
    {
        var line = _lines[^1];
        var count = _pieces.Count - line.First;
        var width = count == 0 ? 0f : _pieces[^1].Offset.X + _pieces[^1].Width - _pieces[line.First].Offset.X;
        _lines[^1] = line with { Count = count, Width = width };
    }

    private void NewLine()
    {
        EndPiece();
        EndLine();
        // Reset only after EndPiece, which sets _x itself.
        _x = 0f;
        StartLine();
    }

    private void Cut(in TextSettings settings)
    {
        if (settings.Overflow == TextOverflow.Overflow)
        {
            return;
        }
        var lineHeight = settings.LineHeight;
        // At least one line is kept however low the box is. Height 100 with line height 40 fits 2;
        // the 0.01 absorbs rounding when lines fit exactly.
        var fitting = Math.Max(1, (int)MathF.Floor((settings.BoxSize.Y + 0.01f) / lineHeight));
        var cutLines = _lines.Count > fitting;
        if (cutLines)
        {
            // Pieces are stored in line order, so everything from the first dropped line's first
            // piece onward can go.
            var dropFrom = _lines[fitting].First;
            _pieces.RemoveRange(dropFrom, _pieces.Count - dropFrom);
            _lines.RemoveRange(fitting, _lines.Count - fitting);
        }
        for (var i = 0; i < _lines.Count; i++)
        {
            var last = i == _lines.Count - 1;
            // After lines are dropped, the last remaining one is fitted even if it is short
            // enough, so that it gets the mark.
            if (_lines[i].Width > _maxWidth + 0.01f || (last && cutLines))
            {
                FitLine(i, settings.Overflow == TextOverflow.Ellipsis);
            }
        }
    }

    // Drops characters from the end of the line until it (and the mark) fits the box.
    private void FitLine(int index, bool ellipsis)
    {
        var line = _lines[index];
        var mark = ellipsis ? Measure(EllipsisMark) : 0f;
        var end = line.First + line.Count;
        while (end > line.First)
        {
            var piece = _pieces[end - 1];
            // With width 100 and a mark of 10, a piece at offset 40 may be at most 50 wide.
            if (piece.Offset.X + piece.Width + mark <= _maxWidth + 0.01f)
            {
                break;
            }
            if (piece.Sprite is not null || piece.Text.Length <= 1)
            {
                _pieces.RemoveAt(end - 1);
                end--;
                continue;
            }
            var shorter = piece.Text[..^1].TrimEnd(' ');
            _pieces[end - 1] = piece with { Text = shorter, Width = Measure(shorter) };
            if (shorter.Length == 0)
            {
                _pieces.RemoveAt(end - 1);
                end--;
            }
        }
        if (ellipsis)
        {
            // The mark follows the last surviving piece and takes its colour. If nothing survived,
            // it stands alone at the line's start.
            var x = end > line.First ? _pieces[end - 1].Offset.X + _pieces[end - 1].Width : 0f;
            var color = end > line.First ? _pieces[end - 1].Color : null;
            _pieces.Insert(end, new TextPiece(EllipsisMark, new Vector2(x, 0f), mark, color));
            end++;
        }
        var count = end - line.First;
        var width = count == 0 ? 0f : _pieces[end - 1].Offset.X + _pieces[end - 1].Width;
        _lines[index] = line with { Count = count, Width = width };
        for (var i = index + 1; i < _lines.Count; i++)
        {
            // Later lines move by the net change in pieces: going from 3 to 2 lowers First by 1,
            // while an added mark that makes 4 raises it by 1.
            _lines[i] = _lines[i] with { First = _lines[i].First - (line.Count - count) };
        }
    }

    private void Align(in TextSettings settings)
    {
        var lineHeight = settings.LineHeight;
        var block = _lines.Count * lineHeight;
        // The alignment factor shares out the spare space: at 0.5, a 60 high block in a 100 high
        // box starts at 20. A block taller than the box makes this negative for a positive factor.
        var top = (settings.BoxSize.Y - block) * settings.Alignment.Vertical();
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var left = (settings.BoxSize.X - line.Width) * settings.Alignment.Horizontal();
            var y = top + l * lineHeight;
            for (var i = line.First; i < line.First + line.Count; i++)
            {
                var piece = _pieces[i];
                // Adds to the line-relative offset, so it must run once per build. The last term
                // centres the text size in the line: size 30 in height 40 moves down 5.
                _pieces[i] = piece with { Offset = new Vector2(left + piece.Offset.X, y + (lineHeight - _size) / 2f) };
            }
        }
    }

    private float Measure(string text) => _measurer.Measure(_font, _size, text).X;

    private readonly record struct Line(int First, int Count, float Width);
}

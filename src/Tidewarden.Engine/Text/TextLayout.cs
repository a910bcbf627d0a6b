/*
 * Turns parsed runs into positioned lines, glyph runs and sprite boxes in one pass of fixed steps.
 * Tokenise cuts the text into measured atoms, BreakLines gives each atom an x and records lines as
 * index ranges over the atoms, MeasureLines adds heights and tops, ApplyOverflow decides how many
 * lines stay, and Emit writes the output. The steps share the two scratch lists and each relies on
 * what the one before left there, so their order is fixed and an instance serves one layout at a
 * time. Measuring takes the same path and stops before Emit.
 */
using System.Numerics;

namespace Tidewarden.Engine.Text;

/// <summary>
/// Lays styled runs into lines. Lines break at line feeds and, when wrapping, before a word that would pass
/// the box's width (spaces at the end of a line take no width; Korean words count as words) and around
/// Chinese and Japanese characters, which are written without spaces, though never before closing
/// punctuation or after an opening bracket. A word wider than the whole box is broken between characters. Runs of different
/// sizes on one line share its baseline. Lines are aligned in the box; with truncation, lines that do not fit
/// its height are dropped, and with an ellipsis the last kept line (and any line wider than the box) ends
/// in "…". One instance keeps its scratch lists, so repeated layouts allocate only the output texts.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Slack for comparisons with the box, so a rounding error in summed widths or heights does not
    /// wrap or drop something that fits exactly.
    /// </summary>
    private const float Epsilon = 0.01f;
    private const string Ellipsis = "…";

    private enum AtomKind { Word, Space, Newline, Sprite }

    /// <summary>
    /// The smallest piece the breaker moves, held within a single run. It is a struct in a list, so
    /// a change must be made on a copy and written back.
    /// </summary>
    private struct Atom
    {
        /// <summary>
        /// Index into the parsed runs; Emit reads the colour and sprite name through it.
        /// </summary>
        public int run;
        /// <summary>
        /// Offset into the visible text. A sprite has length 0, so its start must not be used to
        /// read a character.
        /// </summary>
        public int start;
        public int length;
        public float width;
        public float size;
        public bool bold;
        public AtomKind kind;
        /// <summary>
        /// Set for a single character that allows a break on either side.
        /// </summary>
        public bool wide;
        /// <summary>
        /// True when no line may begin at this atom; BreakLines gathers such atoms into one cluster
        /// with those before them.
        /// </summary>
        public bool joinsPrevious;
        /// <summary>
        /// Distance from the line's left edge before alignment, valid only once BreakLines has
        /// placed the atom.
        /// </summary>
        public float x;
    }

    /// <summary>
    /// A range of atoms, start inclusive and end exclusive. The line feed that closes a line lies
    /// in no range.
    /// </summary>
    private struct Line
    {
        public int start;
        public int end;
        public float width;
        public float height;
        public float ascent;
        public float top;
        public bool ellipsis;
        public float ellipsisX;
        /// <summary>
        /// Index of the atom whose style the ellipsis takes, or -1 when the text has no atoms. It
        /// has meaning only while the ellipsis flag is set.
        /// </summary>
        public int ellipsisStyle;
    }

    private readonly List<Atom> _atoms = [];
    private readonly List<Line> _lines = [];

    /// <summary>Lays the text out into the result, replacing what it held.</summary>
    public void Layout(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer, TextLayoutResult into)
    {
        // Emit only appends, so what an earlier layout left must go first.
        into.Clear();
        Run(text, settings, measurer, into);
    }

    /// <summary>The size the text takes (widest line, height of the kept lines), without building the output.</summary>
    public Vector2 Measure(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer) =>
        Run(text, settings, measurer, null);

    private Vector2 Run(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer, TextLayoutResult? into)
    {
        Tokenise(text, settings, measurer);
        // Without wrapping the limit is infinite, no width exceeds it, and only line feeds end a
        // line.
        BreakLines(settings.wrap ? settings.boxSize.X : float.PositiveInfinity, text, measurer);
        MeasureLines(settings, measurer);
        var kept = ApplyOverflow(settings, text, measurer, out var truncated);
        // The last line counts with its plain height, without line spacing below it. Two lines of
        // height 20 at spacing 1.5 have tops 0 and 30, so the total is 50.
        var total = kept == 0 ? 0f : _lines[kept - 1].top + _lines[kept - 1].height;
        var widest = 0f;
        for (var l = 0; l < kept; l++) widest = MathF.Max(widest, _lines[l].width);
        var size = new Vector2(widest, total);
        if (into is null) return size;

        into.size = size;
        into.truncated = truncated;
        Emit(text, settings, measurer, kept, total, into);
        return size;
    }

    /// <summary>
    /// Cuts each run into atoms: "ab  cd" gives "ab", two spaces as one atom, and "cd". Atoms stop
    /// at the run's end, so a word whose style changes midway becomes several atoms that Add ties
    /// together again.
    /// </summary>
    private void Tokenise(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        _atoms.Clear();
        var visible = text.visible;
        var runs = text.runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = run.size.Resolve(settings.fontSize);
            var bold = run.bold || settings.bold;
            // A sprite run covers no characters, so the scan below would yield nothing for it; its
            // atom is made here.
            if (run.spriteName is { } sprite)
            {
                Add(new Atom { run = r, start = run.start, kind = AtomKind.Sprite, size = size, bold = bold,
                    width = measurer.MeasureSpriteWidth(sprite, size) }, visible);
                continue;
            }

            var i = run.start;
            var end = run.start + run.length;
            while (i < end)
            {
                var c = visible[i];
                var j = i + 1;
                var kind = AtomKind.Word;
                var wide = false;
                // Each line feed is an atom of its own, so two in a row leave an empty line
                // between them.
                if (c == '\n') kind = AtomKind.Newline;
                else if (TextBreaking.IsSpace(c))
                {
                    kind = AtomKind.Space;
                    while (j < end && TextBreaking.IsSpace(visible[j])) j++;
                }
                else if (TextBreaking.BreaksAround(c)) wide = true;
                else
                    while (j < end && visible[j] != '\n' && !TextBreaking.IsSpace(visible[j]) && !TextBreaking.BreaksAround(visible[j]))
                        j++;

                Add(new Atom { run = r, start = i, length = j - i, kind = kind, wide = wide, size = size, bold = bold,
                    width = kind == AtomKind.Newline ? 0f : measurer.MeasureWidth(visible.AsSpan(i, j - i), size, bold) }, visible);
                i = j;
            }
        }
    }

    /// <summary>
    /// Ink next to ink stays together unless one side is a character that breaks around itself; even then
    /// closing punctuation keeps to what it closes and an opening bracket to what it opens.
    /// </summary>
    private void Add(Atom atom, string visible)
    {
        if (_atoms.Count > 0)
        {
            var previous = _atoms[^1];
            // The kind is tested before the text is read because a sprite has no characters: its
            // start may lie at the very end of the text. In the plain case, "foo" followed by a
            // bold "bar" joins and wraps as one word.
            atom.joinsPrevious = IsInk(previous.kind) && IsInk(atom.kind) &&
                (!previous.wide && !atom.wide ||
                 atom.kind == AtomKind.Word && TextBreaking.NoBreakBefore(visible[atom.start]) ||
                 previous.kind == AtomKind.Word && TextBreaking.NoBreakAfter(visible[previous.start + previous.length - 1]));
        }

        _atoms.Add(atom);
    }

    private static bool IsInk(AtomKind kind) => kind is AtomKind.Word or AtomKind.Sprite;

    /// <summary>
    /// Fills lines greedily, cluster by cluster. Two branches loop again without advancing: after a
    /// wrap and after a split the same atom is looked at afresh, against the new line or as a
    /// shorter cluster.
    /// </summary>
    private void BreakLines(float maxWidth, ParsedText text, ITextMeasurer measurer)
    {
        _lines.Clear();
        var lineStart = 0;
        var x = 0f;
        var hasInk = false;
        var i = 0;
        while (i < _atoms.Count)
        {
            var atom = _atoms[i];
            if (atom.kind == AtomKind.Newline)
            {
                _lines.Add(new Line { start = lineStart, end = i });
                lineStart = i + 1;
                x = 0f;
                hasInk = false;
                i++;
                continue;
            }

            // Spaces move x but never cause a wrap. Those left before a wrap stay on the upper
            // line, where MeasureLines trims them.
            if (atom.kind == AtomKind.Space)
            {
                atom.x = x;
                _atoms[i] = atom;
                x += atom.width;
                i++;
                continue;
            }

            // Takes in all following atoms that may not start a line, so the fit is judged for the
            // whole cluster.
            var last = i;
            var width = atom.width;
            while (last + 1 < _atoms.Count && _atoms[last + 1].joinsPrevious) width += _atoms[++last].width;

            // Wraps only when the line already holds ink; otherwise an oversized cluster would
            // open new lines without end. With a limit of 100 and x at 70, a cluster of 40 reaches
            // 110 and moves down.
            if (hasInk && x + width > maxWidth + Epsilon)
            {
                _lines.Add(new Line { start = lineStart, end = i });
                lineStart = i;
                x = 0f;
                hasInk = false;
                continue;
            }

            // Here the cluster is the first ink on its line, so a new line would not help. Leading
            // spaces have already used up x of the width. If no split is possible, it is placed
            // and sticks out.
            if (x + width > maxWidth + Epsilon && SplitToFit(i, last, maxWidth - x, text, measurer)) continue;

            for (var k = i; k <= last; k++)
            {
                var placed = _atoms[k];
                placed.x = x;
                _atoms[k] = placed;
                x += placed.width;
            }

            hasInk = true;
            i = last + 1;
        }

        // The last line is added even when empty, so empty text has one line and a trailing line
        // feed yields an empty line after it.
        _lines.Add(new Line { start = lineStart, end = _atoms.Count });
    }

    /// <summary>
    /// Breaks a cluster that cannot fit a line of its own inside the available width, between atoms or
    /// between characters, keeping at least one character or sprite on the line. False when it cannot be broken.
    /// </summary>
    private bool SplitToFit(int first, int last, float available, ParsedText text, ITextMeasurer measurer)
    {
        var used = 0f;
        for (var k = first; k <= last; k++)
        {
            var atom = _atoms[k];
            // Atoms that fit whole are passed over. With 50 available and atoms of 30 and 40, the
            // first uses 30 and the second is cut to what fits in 20.
            if (used + atom.width <= available + Epsilon)
            {
                used += atom.width;
                continue;
            }

            var keep = atom.kind == AtomKind.Word ? CharactersThatFit(atom, available - used, text, measurer) : 0;
            // The cluster's first atom must leave something on the line even if nothing fits, or
            // the caller would loop without progress.
            if (keep == 0 && k == first) keep = atom.kind == AtomKind.Word && atom.length > 1 ? FirstCharacterLength(atom, text) : 0;
            if (keep > 0 && keep < atom.length)
            {
                SplitAtom(k, keep, text, measurer);
                return true;
            }

            // A first atom that cannot be cut, such as one surrogate pair with keep and length
            // both 2, stays whole and the break comes after it. A later word with no room for a
            // character starts the next line.
            var breakAt = keep == atom.length || k == first ? k + 1 : k;
            if (breakAt > last) return false;
            var next = _atoms[breakAt];
            // Clearing the join is what makes the break: the caller's next look finds a cluster
            // ending just before this atom.
            next.joinsPrevious = false;
            _atoms[breakAt] = next;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Finds the longest proper prefix that fits by measuring whole prefixes, not by adding up
    /// characters. The full length is never tried, since callers come here only when the whole atom
    /// is too wide; 0 means not even the first character fits.
    /// </summary>
    private static int CharactersThatFit(Atom atom, float available, ParsedText text, ITextMeasurer measurer)
    {
        var fits = 0;
        for (var n = 1; n < atom.length; n++)
        {
            // A cut here would part the two halves of a surrogate pair.
            if (char.IsLowSurrogate(text.visible[atom.start + n])) continue;
            if (measurer.MeasureWidth(text.visible.AsSpan(atom.start, n), atom.size, atom.bold) > available + Epsilon) break;
            fits = n;
        }

        return fits;
    }

    private static int FirstCharacterLength(Atom atom, ParsedText text) =>
        char.IsHighSurrogate(text.visible[atom.start]) && atom.length > 1 ? 2 : 1;

    /// <summary>
    /// Shortens the atom and inserts the remainder right after it. Lines recorded so far end at or
    /// before this index, so their ranges stay valid. Both parts are measured anew because their
    /// widths need not add up to the old one.
    /// </summary>
    private void SplitAtom(int index, int keep, ParsedText text, ITextMeasurer measurer)
    {
        var atom = _atoms[index];
        var rest = atom;
        atom.length = keep;
        atom.width = measurer.MeasureWidth(text.visible.AsSpan(atom.start, keep), atom.size, atom.bold);
        rest.start += keep;
        rest.length -= keep;
        rest.width = measurer.MeasureWidth(text.visible.AsSpan(rest.start, rest.length), rest.size, rest.bold);
        rest.joinsPrevious = false;
        _atoms[index] = atom;
        _atoms.Insert(index + 1, rest);
    }

    /// <summary>
    /// Gives each line its height, ascent, trimmed end, width and top. The tallest ascent becomes
    /// the line's baseline, on which Emit sets each atom.
    /// </summary>
    private void MeasureLines(in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var top = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var metrics = measurer.GetLineMetrics(settings.fontSize);
            var height = 0f;
            var ascent = 0f;
            for (var k = line.start; k < line.end; k++)
            {
                var m = measurer.GetLineMetrics(_atoms[k].size);
                height = MathF.Max(height, m.lineHeight);
                ascent = MathF.Max(ascent, m.ascent);
            }

            // Height and ascent are settled before trimming, so a line of spaces keeps the size of
            // those spaces. Only a line without atoms falls back to the settings' font size.
            line.height = line.end > line.start ? height : metrics.lineHeight;
            line.ascent = line.end > line.start ? ascent : metrics.ascent;
            // Must come before the width, which is read from the last atom left in the range.
            line.end = TrimEnd(line.start, line.end);
            line.width = line.end > line.start ? _atoms[line.end - 1].x + _atoms[line.end - 1].width : 0f;
            line.top = top;
            top += line.height * settings.lineSpacing;
            _lines[l] = line;
        }
    }

    private int TrimEnd(int start, int end)
    {
        while (end > start && _atoms[end - 1].kind == AtomKind.Space) end--;
        return end;
    }

    /// <summary>
    /// Returns how many lines from the top are kept. In a box 50 high, lines of 20 at spacing 1
    /// have tops 0, 20 and 40; the third would end at 60, so two remain. The count is 0 when even
    /// the first line is too tall, and then no ellipsis is placed either.
    /// </summary>
    private int ApplyOverflow(in TextLayoutSettings settings, ParsedText text, ITextMeasurer measurer, out bool truncated)
    {
        var kept = _lines.Count;
        if (settings.overflow != TextOverflow.Overflow)
        {
            kept = 0;
            while (kept < _lines.Count && _lines[kept].top + _lines[kept].height <= settings.boxSize.Y + Epsilon) kept++;
        }

        truncated = kept < _lines.Count;
        if (settings.overflow != TextOverflow.Ellipsis) return kept;
        for (var l = 0; l < kept; l++)
        {
            var line = _lines[l];
            if ((l == kept - 1 && truncated) || line.width > settings.boxSize.X + Epsilon)
                _lines[l] = EndWithEllipsis(line, settings, text, measurer);
        }

        return kept;
    }

    /// <summary>
    /// Shortens the line until its text and the ellipsis fit the box width together, removing atoms
    /// from the end and cutting a word where part of it fits.
    /// </summary>
    private Line EndWithEllipsis(Line line, in TextLayoutSettings settings, ParsedText text, ITextMeasurer measurer)
    {
        // The style is chosen before anything is removed, so the ellipsis looks like the text that
        // originally ended the line. An empty line borrows from the atom at its start, or from the
        // last atom when it lies past the end.
        var style = line.end > line.start ? line.end - 1 : Math.Min(line.start, _atoms.Count - 1);
        var size = style >= 0 ? _atoms[style].size : settings.fontSize;
        var bold = style >= 0 ? _atoms[style].bold : settings.bold;
        var available = settings.boxSize.X - measurer.MeasureWidth(Ellipsis, size, bold);
        var end = line.end;
        while (end > line.start)
        {
            var atom = _atoms[end - 1];
            if (atom.x + atom.width <= available + Epsilon) break;
            // In a box 100 wide with an ellipsis of 10, text must end by 90. A word at x 80 with
            // width 30 ends at 110, so it keeps the characters that fit in 10.
            var keep = atom.kind == AtomKind.Word ? CharactersThatFit(atom, available - atom.x, text, measurer) : 0;
            if (keep > 0)
            {
                atom.length = keep;
                atom.width = measurer.MeasureWidth(text.visible.AsSpan(atom.start, keep), atom.size, atom.bold);
                _atoms[end - 1] = atom;
                break;
            }

            // Spaces before a removed atom go too, so the ellipsis follows ink directly.
            end = TrimEnd(line.start, end - 1);
        }

        line.end = end;
        line.ellipsis = true;
        line.ellipsisStyle = style;
        line.ellipsisX = end > line.start ? _atoms[end - 1].x + _atoms[end - 1].width : 0f;
        // The ellipsis counts in the width, so centred and right-aligned lines take it into
        // account.
        line.width = line.ellipsisX + measurer.MeasureWidth(Ellipsis, size, bold);
        return line;
    }

    private void Emit(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer, int kept, float total,
        TextLayoutResult into)
    {
        // The anchors are numbered row by row in threes, so remainder and quotient give the shares
        // 0, 0.5 or 1 of the free space to put before the text. LowerCenter is 7: column 1 gives
        // 0.5 and row 2 gives 1.
        var column = (int)settings.alignment % 3 * 0.5f;
        var row = (int)settings.alignment / 3 * 0.5f;
        // Negative when the kept lines are taller than the box, so middle and lower anchors let
        // text rise above its top edge.
        var offsetY = (settings.boxSize.Y - total) * row;
        var runs = text.runs;
        for (var l = 0; l < kept; l++)
        {
            var line = _lines[l];
            var left = (settings.boxSize.X - line.width) * column;
            var top = line.top + offsetY;
            var baseline = top + line.ascent;
            into.textLines.Add(new TextLine(top, line.height, line.width, left));
            var k = line.start;
            while (k < line.end)
            {
                var atom = _atoms[k];
                var run = runs[atom.run];
                // Output positions are top-left corners, so each atom's own ascent is taken off
                // the shared baseline; smaller text starts lower.
                var atomTop = baseline - measurer.GetLineMetrics(atom.size).ascent;
                if (atom.kind == AtomKind.Sprite)
                {
                    var height = measurer.GetLineMetrics(atom.size).lineHeight;
                    var box = new Vector2(atom.width, atom.size);
                    // The sprite is centred in the line height of its own font size, not in that
                    // of the whole line.
                    into.spriteBoxes.Add(new SpriteBox(run.spriteName!, new Vector2(left + atom.x, atomTop + (height - atom.size) * 0.5f),
                        box, run.color, l));
                    k++;
                    continue;
                }

                var last = k;
                // Neighbouring atoms of one run, spaces included, are merged into a single glyph
                // run as long as their characters follow on without a gap.
                while (last + 1 < line.end && _atoms[last + 1].kind != AtomKind.Sprite && _atoms[last + 1].run == atom.run &&
                       _atoms[last + 1].start == _atoms[last].start + _atoms[last].length) last++;
                var end = _atoms[last].start + _atoms[last].length;
                // Taken from the placed positions, so the width agrees with the one used for
                // breaking and alignment.
                var width = _atoms[last].x + _atoms[last].width - atom.x;
                into.glyphRuns.Add(new GlyphRun(text.visible.Substring(atom.start, end - atom.start),
                    new Vector2(left + atom.x, atomTop), width, atom.size, atom.bold, run.color, l));
                k = last + 1;
            }

            if (!line.ellipsis) continue;
            // The ellipsis is its own glyph run, as it is not part of the visible text. Without
            // any atom to copy from, it uses the settings' size and weight and a null colour.
            var styleAtom = line.ellipsisStyle >= 0 ? _atoms[line.ellipsisStyle] : default;
            var size = line.ellipsisStyle >= 0 ? styleAtom.size : settings.fontSize;
            var bold = line.ellipsisStyle >= 0 ? styleAtom.bold : settings.bold;
            Color? color = line.ellipsisStyle >= 0 ? runs[styleAtom.run].color : null;
            into.glyphRuns.Add(new GlyphRun(Ellipsis, new Vector2(left + line.ellipsisX, baseline - measurer.GetLineMetrics(size).ascent),
                measurer.MeasureWidth(Ellipsis, size, bold), size, bold, color, l));
        }
    }
}

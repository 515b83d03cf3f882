namespace AIMGUI
{
    /// <summary>Which rows of a list with stored row heights meet a scrolled view (one row of margin each side).</summary>
    public static class RowSpans
    {
        /// <summary>
        /// With each row taking its height plus 2 x <paramref name="lineOffset"/> below a header of
        /// <paramref name="offset"/>: the first row to draw and the end (exclusive) of the rows to draw.
        /// </summary>
        public static (int First, int End) Visible(IReadOnlyList<float> heights, float offset, float lineOffset, float scroll, float view)
        {
            int n = heights.Count;
            int first = 0, end = n;
            bool firstFound = false;
            float bottom = offset;
            for (int i = 0; i < n; i++)
            {
                bottom += heights[i] + 2 * lineOffset;
                if (!firstFound && bottom >= scroll)
                {
                    first = Math.Max(0, i - 1);
                    firstFound = true;
                }
                if (bottom >= scroll + view)
                {
                    end = Math.Min(n, i + 2);
                    break;
                }
            }
            return (first, end);
        }

        public static float Space(IReadOnlyList<float> heights, int from, int to, float lineOffset)
        {
            float s = 0;
            for (int i = from; i < to && i < heights.Count; i++) s += heights[i] + 2 * lineOffset;
            return s;
        }
    }
}

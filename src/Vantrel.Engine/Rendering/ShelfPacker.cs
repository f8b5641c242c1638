namespace Vantrel.Engine.Rendering;

/// <summary>Places rectangles left to right in rows; a new row opens under the tallest of the current one.</summary>
internal sealed class ShelfPacker(int width, int height)
{
    private int shelfY, shelfHeight, cursorX;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        if (w > width || h > height) { x = y = 0; return false; }
        if (cursorX + w > width)
        {
            shelfY += shelfHeight;
            shelfHeight = 0;
            cursorX = 0;
        }
        if (shelfY + h > height) { x = y = 0; return false; }
        x = cursorX;
        y = shelfY;
        cursorX += w;
        if (h > shelfHeight) shelfHeight = h;
        return true;
    }
}

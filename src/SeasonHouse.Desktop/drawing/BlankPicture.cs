using System.Xml;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>An SVG with nothing inside its root element draws nothing: the first frame of a
/// fade stands in the view at the view's size all the time, and as a texture it would cost as
/// much as the view's own picture (9 MB side by side at 2560 × 1440) for no pixel.</summary>
public static class BlankPicture
{
    private static readonly XmlReaderSettings Reading = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };

    public static bool Is(byte[] svg)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), Reading);
            var elements = 0;
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && ++elements > 1) return false;
                if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA && reader.Depth > 0 && !string.IsNullOrWhiteSpace(reader.Value)) return false;
            }
            return elements == 1;
        }
        catch (XmlException)
        {
            return false;
        }
    }
}

namespace Starfall.FrontEnd;

/// <summary>The seven languages; the names double as the table's language tags and the "Lang" preference.</summary>
public enum Lang
{
    RU = 0,
    EN = 1,
    DE = 2,
    FR = 3,
    IT = 4,
    ES = 5,
    KR = 6,
}

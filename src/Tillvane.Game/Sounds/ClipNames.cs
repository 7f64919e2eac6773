namespace Tillvane.Game.Sounds;

/// <summary>Every clip name the game plays, spelled as the game's documents spell them.</summary>
public static class ClipNames
{
    // Interface
    /// <summary>Nearly every button.</summary>
    public const string Click1 = "Click 1";
    /// <summary>Secondary, softer click.</summary>
    public const string Click2 = "Click 2";
    /// <summary>Money gained.</summary>
    public const string Coin = "Coin";
    /// <summary>Diamonds gained: a sparkle.</summary>
    public const string Diamond = "Diamond";
    /// <summary>A popup opens.</summary>
    public const string Pop = "Pop";
    /// <summary>A panel slides in or out.</summary>
    public const string Whoosh = "Whoosh";
    /// <summary>A product is chosen.</summary>
    public const string ChonSp = "Chon sp";
    /// <summary>A scene button turns to warning.</summary>
    public const string CanhBaoButton = "Canh bao button";
    /// <summary>Stars and money fly to the counter.</summary>
    public const string SaoTienBay = "Sao tien bay";
    /// <summary>Diamonds fall.</summary>
    public const string KimCuongRoiXuong = "Kim cuong roi xuong";

    // Results
    /// <summary>Short happy jingle.</summary>
    public const string Success = "Success";
    /// <summary>Soft sad jingle.</summary>
    public const string Fail = "Fail";
    /// <summary>Mission won.</summary>
    public const string Thang = "Thang";
    /// <summary>Mission lost.</summary>
    public const string Thua = "Thua";
    /// <summary>A new achievement title.</summary>
    public const string DanhHieuMoi = "Danh hieu moi";
    /// <summary>The mission's time ran out.</summary>
    public const string HetGio = "Het gio";

    // Work
    /// <summary>Goods loaded or stacked.</summary>
    public const string ChatHang = "Chat hang";
    /// <summary>Machines running (loops cleanly).</summary>
    public const string MayMocChay = "May moc chay";
    /// <summary>The bakery oven finishes.</summary>
    public const string LoViSong = "Lo vi Song";
    /// <summary>The lottery wheel spins.</summary>
    public const string QuayXoSo = "Quay xo so";
    /// <summary>Digging soil.</summary>
    public const string CuocDat = "Cuoc dat";
    /// <summary>The factory conveyor, a looping instance.</summary>
    public const string BangChuyen = "Bang chuyen";

    // Animals
    public const string GaKeu = "Ga keu";
    public const string LonKeu = "Lon keu";
    public const string BoKeu = "Bo keu";
    public const string ChoSua = "Cho sua";
    /// <summary>Fish swimming: bubbles.</summary>
    public const string CaBoi = "Ca boi";

    // Ambience
    public const string ChimKeu = "Chim keu";
    public const string TiengGio = "Tieng gio";
    /// <summary>Farm animals far away.</summary>
    public const string ConVatKeuBg = "Con vat keu bg";
    /// <summary>Wind chime.</summary>
    public const string ChuongGio = "Chuong gio";

    // Music
    /// <summary>Menu and map music loop.</summary>
    public const string NhacMenu = "Nhac menu";
    /// <summary>First in-mission music loop.</summary>
    public const string NhacNen1 = "Nhac nen 1";
    /// <summary>Second in-mission music loop.</summary>
    public const string NhacNen2 = "Nhac nen 2";

    // Store
    /// <summary>Customers chatting in the store.</summary>
    public const string NoiChuyen = "Noi chuyen (Phong the)";
    /// <summary>A customer comes in: the door bell.</summary>
    public const string KhachDen = "Khach den";
    /// <summary>A customer leaves without buying, annoyed.</summary>
    public const string KhachGian = "Khach gian";

    /// <summary>The music loops.</summary>
    public static readonly IReadOnlyList<string> Music = [NhacMenu, NhacNen1, NhacNen2];

    /// <summary>Sounds played as looping instances; each joins its end to its start without a seam.</summary>
    public static readonly IReadOnlyList<string> Loops = [BangChuyen, MayMocChay];

    public static readonly IReadOnlyList<string> All =
    [
        Click1, Click2, Coin, Diamond, Pop, Whoosh, ChonSp, CanhBaoButton, SaoTienBay, KimCuongRoiXuong,
        Success, Fail, Thang, Thua, DanhHieuMoi, HetGio,
        ChatHang, MayMocChay, LoViSong, QuayXoSo, CuocDat, BangChuyen,
        GaKeu, LonKeu, BoKeu, ChoSua, CaBoi,
        ChimKeu, TiengGio, ConVatKeuBg, ChuongGio,
        NhacMenu, NhacNen1, NhacNen2,
        NoiChuyen, KhachDen, KhachGian,
        TrungThuong, XongViec, DanLang,
    ];

    // Town
    /// <summary>A prize won on the lucky wheel.</summary>
    public const string TrungThuong = "Trung thuong";
    /// <summary>A town process (research, campaign, upgrade) is done.</summary>
    public const string XongViec = "Xong viec";
    /// <summary>A villager thinking aloud in the village survey.</summary>
    public const string DanLang = "Dan lang";
}

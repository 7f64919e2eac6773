/*
 * Pairs clip names with parameterless builder methods and hands the pairs to the engine's audio
 * registry. RegisterAll walks the Recipes table and passes each name and delegate to
 * Audio.RegisterClip; no builder is invoked here, so the synthesis cost falls wherever the engine
 * calls the delegate. Builders such as StoreSounds.KhachDen also pass their ClipNames constant to
 * ToClip, so renaming a clip means keeping the row and its builder in step.
 */
using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Every clip the game plays, as a recipe the engine builds the first time the clip is needed.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Each entry holds a method group, not a call, so initialising the table creates delegates and
    /// renders no audio. A new clip needs a row here to be registered by RegisterAll. Names occur
    /// once each; keep that when adding a row, since the loop below does not check for repeats.
    /// </summary>
    internal static readonly (string Name, Func<AudioClip> Build)[] Recipes =
    [
        (ClipNames.Click1, EffectSounds.Click1),
        (ClipNames.Click2, EffectSounds.Click2),
        (ClipNames.Coin, EffectSounds.Coin),
        (ClipNames.Diamond, EffectSounds.Diamond),
        (ClipNames.Pop, EffectSounds.Pop),
        (ClipNames.Whoosh, EffectSounds.Whoosh),
        (ClipNames.ChonSp, EffectSounds.ChonSp),
        (ClipNames.CanhBaoButton, EffectSounds.CanhBaoButton),
        (ClipNames.SaoTienBay, EffectSounds.SaoTienBay),
        (ClipNames.KimCuongRoiXuong, EffectSounds.KimCuongRoiXuong),
        (ClipNames.Success, JingleSounds.Success),
        (ClipNames.Fail, JingleSounds.Fail),
        (ClipNames.Thang, JingleSounds.Thang),
        (ClipNames.Thua, JingleSounds.Thua),
        (ClipNames.DanhHieuMoi, JingleSounds.DanhHieuMoi),
        (ClipNames.HetGio, JingleSounds.HetGio),
        (ClipNames.ChatHang, WorkSounds.ChatHang),
        (ClipNames.MayMocChay, WorkSounds.MayMocChay),
        (ClipNames.LoViSong, WorkSounds.LoViSong),
        (ClipNames.QuayXoSo, WorkSounds.QuayXoSo),
        (ClipNames.CuocDat, WorkSounds.CuocDat),
        (ClipNames.BangChuyen, WorkSounds.BangChuyen),
        (ClipNames.GaKeu, AnimalSounds.GaKeu),
        (ClipNames.LonKeu, AnimalSounds.LonKeu),
        (ClipNames.BoKeu, AnimalSounds.BoKeu),
        (ClipNames.ChoSua, AnimalSounds.ChoSua),
        (ClipNames.CaBoi, AnimalSounds.CaBoi),
        (ClipNames.ChimKeu, AmbientSounds.ChimKeu),
        (ClipNames.TiengGio, AmbientSounds.TiengGio),
        (ClipNames.ConVatKeuBg, AmbientSounds.ConVatKeuBg),
        (ClipNames.ChuongGio, AmbientSounds.ChuongGio),
        (ClipNames.NhacMenu, MusicSounds.NhacMenu),
        (ClipNames.NhacNen1, MusicSounds.NhacNen1),
        (ClipNames.NhacNen2, MusicSounds.NhacNen2),
        (ClipNames.NoiChuyen, StoreSounds.NoiChuyen),
        (ClipNames.KhachDen, StoreSounds.KhachDen),
        (ClipNames.KhachGian, StoreSounds.KhachGian),
        // the town
        (ClipNames.TrungThuong, TownSounds.TrungThuong),
        (ClipNames.XongViec, TownSounds.XongViec),
        (ClipNames.DanLang, TownSounds.DanLang),
    ];

    public static void RegisterAll()
    {
        // Goes in table order, and the builder is passed on uncalled.
        foreach (var (name, build) in Recipes) Audio.RegisterClip(name, build);
    }
}

/*
 * Builds the job table from a fixed list of names, giving each entry its list position as job id
 * and 0 as class.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Work;

/// <summary>The job table: the first class of every family.</summary>
public sealed class JobContent : ContentModule
{
    /// <summary>
    /// Order matters: the position becomes the job id, so Farmer is 2.
    /// </summary>
    private static readonly Words[] Names =
    [
        new("Newcomer", "ผู้มาใหม่", "かけだし"),
        new("Engineer", "วิศวกร", "エンジニア"),
        new("Farmer", "ชาวสวน", "農家"),
        new("Chef", "เชฟ", "シェフ"),
        new("Doctor", "หมอ", "医者"),
        new("Idol", "ไอดอล", "アイドル"),
        new("Scientist", "นักวิทยาศาสตร์", "科学者"),
    ];

    public override void Build(ContentBuilder content) =>
        content.Table("database/job_db", Names.Select((name, id) => new { job_id = id, job_class = 0, name }));
}

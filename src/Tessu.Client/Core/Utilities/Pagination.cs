namespace Tessu.Core;

/// <summary>Splits records into pages and tracks the current one. Pages count from 1, records from 0.</summary>
public sealed class Pagination
{
    private int mRecords;
    private int mLimit;
    private int mCurrentPage = 1;
    private int mTotalPage = -1;
    private int mIndex;

    public Pagination(int records, int limit) => Update(records, limit);

    public event Action<Pagination>? OnPageChangeListener;

    /// <summary>The current page's records have changed.</summary>
    public event Action<Pagination>? OnPageUpdateListener;

    public event Action<Pagination>? OnTotalPageChangeListener;

    public int Records
    {
        get => mRecords;
        set
        {
            if (value != mRecords)
            {
                Update(value, mLimit);
            }
        }
    }

    /// <summary>Records to a page.</summary>
    public int Limit
    {
        get => mLimit;
        set
        {
            if (value != mLimit)
            {
                Update(mRecords, value);
            }
        }
    }

    /// <summary>The current page; a new value is not checked against the page count.</summary>
    public int Page
    {
        get => mCurrentPage;
        set
        {
            if (value != mCurrentPage)
            {
                mCurrentPage = value;
                mIndex = mLimit * (value - 1);
                OnPageChangeListener?.Invoke(this);
            }
        }
    }

    public int PageStartIndex => mIndex;

    /// <summary>One past the page's last record.</summary>
    public int PageEndIndex => Math.Min(mIndex + mLimit, mRecords);

    public int TotalPage => mTotalPage;

    public bool IsLastPage => mCurrentPage == mTotalPage;

    public void Update(int records, int limit)
    {
        var (oldRecords, oldTotal) = (mRecords, mTotalPage);
        (mRecords, mLimit) = (records, limit);
        mIndex = limit * (mCurrentPage - 1);
        int pages = PagesFor(records);
        mTotalPage = Math.Max(pages, 1);
        if (pages != oldTotal)
        {
            OnTotalPageChangeListener?.Invoke(this);
        }

        if (mCurrentPage > mTotalPage)
        {
            Page = 1;
        }
        else if ((mCurrentPage == oldTotal || IsLastPage) && records != oldRecords)
        {
            Refresh();
        }
    }

    public void Refresh() => OnPageUpdateListener?.Invoke(this);

    public int GetPageByIndex(int index) => PagesFor(index + 1);

    /// <summary>The record at a position on the current page.</summary>
    public int GetIndexByIndexLimit(int index) => index + mIndex;

    /// <summary>A record's position on its page.</summary>
    public int GetIndexLimitByIndex(int index) => mLimit == 0 ? index : index % mLimit;

    public void First() => Page = 1;

    public void Last() => Page = mTotalPage;

    public void Next() => Page += Page < mTotalPage ? 1 : 0;

    public void Previous() => Page -= Page > 1 ? 1 : 0;

    public void NextLoop() => Page = Page < mTotalPage ? Page + 1 : 1;

    public void PreviousLoop() => Page = Page > 1 ? Page - 1 : mTotalPage;

    private int PagesFor(int records) => mLimit == 0 ? int.MinValue : (int)Math.Ceiling((double)records / mLimit);
}
